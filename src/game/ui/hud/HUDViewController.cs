/*
 * Follows the game state from injection on and keeps at most one HUD: it is built at PreRace, or
 * at Boot if the initial scene isn't found, and destroyed at Loading or Results. Other states
 * leave it as it is.
 */
namespace UI.HUD;

/// <summary>Builds the HUD as a race is about to start, and removes it when the race is over.</summary>
public sealed class HUDViewController : Component
{
    private Container _instantiator = null!;
    private HUDView? _hud;
    private bool _isDirectPlayMode;

    public required Template<HUDView> HudPrefab { get; init; }

    public required Node HudRoot { get; init; }

    public void InjectDependencies(Container instantiator, IGameStateMachine gameStateMachine)
    {
        _instantiator = instantiator;
        _isDirectPlayMode = Scenes.Find(SceneNames.Initial) is null;
        gameStateMachine.Current.Subscribe(Follow).AddTo(this);
    }

    private void Follow(GameStateId state)
    {
        switch (state)
        {
            case GameStateId.Boot when _isDirectPlayMode:
                Create().ForceRaceView();
                break;
            case GameStateId.PreRace:
                Create();
                break;
            case GameStateId.Loading or GameStateId.Results:
                _hud?.Node.Destroy();
                // Forgetting the destroyed HUD lets the next Create build a new one.
                _hud = null;
                break;
        }
    }

    /// <summary>
    /// Returns the existing HUD if there is one, so PreRace after a direct-play Boot doesn't add a
    /// second.
    /// </summary>
    private HUDView Create() => _hud ??= _instantiator.Instantiate(HudPrefab, HudRoot);
}
