/*
 * Loads the active scene again by name, on a key press or a button click; OnStart hooks up both
 * and OnDestroy lets go of the button.
 */
namespace Veldrun.SplineVehicle;

/// <summary>A developer's key, and optionally a button, that loads the active scene again.</summary>
public sealed class SceneReloadUI : Component
{
    public Key ReloadKey { get; init; } = Key.R;
    public bool RequireCtrl { get; init; } = true;
    public Button? ReloadButton { get; init; }

    public static void ReloadScene() => Scenes.Load(Scenes.Active.Name, SceneMode.Single);

    protected override void OnStart()
    {
        ReloadButton?.Clicked += ReloadScene;
        this.OnKeyDown(ReloadKey, () =>
        {
            // Ctrl guards the key alone; a button click reloads without it.
            if (!RequireCtrl || Input.IsHeld(Key.Control))
                ReloadScene();
        });
    }

    protected override void OnDestroy() => ReloadButton?.Clicked -= ReloadScene;
}
