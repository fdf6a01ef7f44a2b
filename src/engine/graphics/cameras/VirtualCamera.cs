namespace Veldrun.Engine;

/// <summary>
/// A shot that the <see cref="CameraDirector"/> shows while it has the highest priority. With no body it stands where its
/// node does, and with nothing to look at it faces as its node does, so an animation can move it.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> Present = [];

    static VirtualCamera() => ProcessState.OnReset(Present.Clear);

    /// <summary>The enabled camera of highest priority; among equals, the one enabled last.</summary>
    public static VirtualCamera? Foremost
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var camera in Present)
            {
                if (best is null || camera.Priority >= best.Priority)
                    best = camera;
            }

            return best;
        }
    }

    public int Priority { get; set; }

    public float FieldOfView { get; set; } = 60f;

    /// <summary>Seconds that the director takes to blend to this camera; 0 cuts, and null leaves it to the director.</summary>
    public float? BlendIn { get; init; }

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Places the camera in relation to <see cref="Follow"/>.</summary>
    public CameraBody? Body { get; init; }

    /// <summary>Frames <see cref="LookAt"/>; without one, the target is centred.</summary>
    public RotationComposer? Composer { get; init; }

    public CameraLag? Lag { get; init; }

    public CameraNoise? Noise { get; init; }

    /// <summary>How strongly impulses shake this camera.</summary>
    public float ImpulseGain { get; init; }

    /// <summary>Moves the camera on by a frame. After a <paramref name="cut"/> it starts with no lag.</summary>
    internal CameraShot Evaluate(float dt, bool cut)
    {
        var lag = Vector3.Zero;
        if (Body is not null && Follow is { Node.IsAlive: true })
        {
            lag = Lag?.Trail(Follow, dt, cut) ?? lag;
            Transform.SetPose(Body.Place(Follow, lag), Follow.Rotation);
        }

        if (LookAt is { Node.IsAlive: true })
            Transform.Rotation = (Composer ?? RotationComposer.Centred).Aim(Transform.Position - lag, LookAt, FieldOfView);

        var shot = new CameraShot(Transform.Position, Transform.Rotation, FieldOfView);
        shot = Noise?.Shake(shot, dt) ?? shot;
        return ImpulseGain > 0f ? CameraImpulse.Shake(shot, ImpulseGain) : shot;
    }

    protected override void OnEnable() => Present.Add(this);

    protected override void OnDisable() => Present.Remove(this);
}
