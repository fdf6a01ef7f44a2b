namespace Veldrun.Engine;

/// <summary>Puts the camera on its node where the foremost virtual camera is, and blends when that changes.</summary>
public sealed class CameraDirector : Component
{
    private Camera _camera = null!;
    private VirtualCamera? _outgoing;
    private CameraShot _from;
    private CameraShot _shown;
    private float _blendTime;
    private float _blendDuration;

    /// <summary>Seconds of a blend to a camera that does not set its own.</summary>
    public float DefaultBlend { get; init; } = 1.5f;

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _blendTime < _blendDuration;

    protected override void OnCreate() => _camera = Node.Require<Camera>();

    protected override void OnCamera(float dt)
    {
        if (VirtualCamera.Foremost is not { } foremost)
            return;

        var changed = foremost != Live;
        if (changed)
            SwitchTo(foremost);

        _shown = foremost.Evaluate(dt, cut: changed);
        if (IsBlending)
            _shown = BlendTowards(_shown, dt);

        Transform.SetPose(_shown.Position, _shown.Rotation);
        _camera.FieldOfView = _shown.FieldOfView;
    }

    private void SwitchTo(VirtualCamera camera)
    {
        // A blend that is interrupted goes on from the picture that it had reached.
        _outgoing = IsBlending ? null : Live;
        _from = _shown;
        _blendTime = 0f;
        _blendDuration = Live is { IsAlive: true } ? camera.BlendIn ?? DefaultBlend : 0f;
        Live = camera;
    }

    private CameraShot BlendTowards(CameraShot to, float dt)
    {
        if (_outgoing is { IsActiveAndEnabled: true })
            _from = _outgoing.Evaluate(dt, cut: false);

        _blendTime += dt;
        return CameraShot.Blend(_from, to, Maths.SmoothStep(0f, 1f, _blendTime / _blendDuration));
    }
}
