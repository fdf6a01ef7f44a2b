namespace Veldrun.Content.Effects;

/// <summary>
/// A soft dark patch on the ground straight below a racer. It keeps the racer grounded where the sun casts no shadow, and shows
/// where a flight is heading.
/// </summary>
public sealed class ContactShadow : Component
{
    private const float ProbeHeight = 1f;
    private const float Lift = 0.05f;
    private const float Opacity = 0.42f;

    /// <summary>Metres of height by which the patch has faded away.</summary>
    private const float FadedBy = 14f;

    private static readonly Vector2 Size = new(1.5f, 3.3f);

    public required SpriteRenderer Patch { get; init; }

    public static void AddTo(Node racer)
    {
        var patch = racer.AddChild("ContactShadow").Add(new SpriteRenderer { Material = EffectMaterials.Shade, MaxDistance = 60f });
        racer.Add(new ContactShadow { Patch = patch, Enabled = App.HasDisplay });
    }

    protected override void OnCamera(float dt)
    {
        var probe = Transform.Position + Vector3.Up * ProbeHeight;
        Patch.Enabled = Physics.Raycast(probe, Vector3.Down, out var ground, FadedBy, LayerMask.Of(Layer.Ground));
        if (!Patch.Enabled)
            return;

        var height = Maths.Clamp01((ground.Distance - ProbeHeight) / FadedBy);
        Patch.Transform.SetPose(ground.Point + ground.Normal * Lift, Quaternion.LookRotation(-ground.Normal, Transform.Forward));
        Patch.Size = Size * (1f + height);
        Patch.Color = Color.Hex(0x140C10, Opacity * (1f - height));
    }
}
