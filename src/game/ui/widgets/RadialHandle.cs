/// <summary>Rides the edge of a radially filled image, and sparks, bursts and bounces as the fill moves.</summary>
public sealed class RadialHandle : Component
{
    private const float FullFill = 0.999f;
    private const float BounceScale = 1.1f;
    private const float BounceHalfSeconds = 0.25f;

    private Node[] _children = [];
    private Tween? _bounceTween;
    /// <summary>
    /// Below any fill from 0 to 1, so the first Refresh sees a change.
    /// </summary>
    private float _lastFill = -1f;
    private float _lastBurstTriggerTime = -1f;
    private float _lastBurstFillValue;
    private bool _lastVisibleState = true;
    private bool _lastFullState;

    public Image? TargetImage { get; init; }

    /// <summary>Run while the fill changes.</summary>
    public IReadOnlyList<UiParticles> ParticleImages { get; init; } = [];

    /// <summary>Fired when the fill jumps.</summary>
    public IReadOnlyList<UiParticles> BurstParticles { get; init; } = [];

    public Transform? BounceObject { get; init; }

    public bool Invert { get; init; }

    /// <summary>Degrees added to the turn.</summary>
    public float Offset { get; init; }

    public Node? FullFillObject { get; init; }

    /// <summary>The handle's children show from this fill up to <see cref="MaxFillThreshold"/>.</summary>
    public float MinFillThreshold { get; init; }

    public float MaxFillThreshold { get; init; } = 1f;

    public float BurstChangeThreshold { get; init; } = 0.3f;

    /// <summary>The least time between two bursts, in seconds.</summary>
    public float BurstTimeWindow { get; init; } = 0.5f;

    public float GetMaxAngle() => TargetImage?.FillMethod switch
    {
        FillMethod.Radial90 => 90f,
        FillMethod.Radial180 => 180f,
        _ => 360f,
    };

    protected override void OnEnable()
    {
        _children = [.. Node.Children];
        Refresh(forced: true);
    }

    protected override void OnFrame(float dt) => Refresh(forced: false);

    /// <summary>
    /// Moves the zero angle to match the fill's origin: a quarter turn back for each origin step,
    /// so origin 2 gives -180. A half-circle fill has just two cases, -180 and 0.
    /// </summary>
    private static float OriginOffset(Image image) => image.FillMethod switch
    {
        FillMethod.Radial90 or FillMethod.Radial360 => image.FillOrigin * -90f,
        FillMethod.Radial180 when image.FillOrigin is 1 or 2 => -180f,
        _ => 0f,
    };

    private static void SetPlaying(IReadOnlyList<UiParticles> emitters, bool playing)
    {
        for (var i = 0; i < emitters.Count; i++)
        {
            if (playing)
                emitters[i].Play();
            else
                emitters[i].Stop();
        }
    }

    /// <summary>
    /// Effects come first and run even without a change, because they have to stop when the fill
    /// rests and because the bounce compares with the old _lastFill. The turn is redone only on a
    /// change or when OnEnable forces it.
    /// </summary>
    private void Refresh(bool forced)
    {
        if (TargetImage is not { FillMethod: not FillMethod.None, FillAmount: var fill } image)
            return;

        var changed = !Maths.Approximately(fill, _lastFill);
        RefreshEffects(fill, changed);
        if (!changed && !forced)
            return;

        _lastFill = fill;
        var angle = GetMaxAngle() * fill + OriginOffset(image);
        // A full-circle image with origin 1 at fill 0.5 gives 180 - 90 = 90; with an Offset of 10
        // the handle turns to 100, or to -80 when inverted.
        Transform.LocalEulerAngles = new Vector3(0f, 0f, Invert ? Offset - angle : Offset + angle);

        // The comparison with FullFill binds first, so the body runs only when fullness flips.
        // Without a FullFillObject the whole assignment is skipped, flag included.
        if (_lastFullState != fill >= FullFill)
            FullFillObject?.Active = _lastFullState = !_lastFullState;
    }

    private void RefreshEffects(float fill, bool changed)
    {
        var visible = fill >= MinFillThreshold && fill <= MaxFillThreshold;
        SetPlaying(ParticleImages, visible && changed);
        // TakeBurst changes state, so it is asked last: moves made while the handle is hidden
        // leave its reference fill alone.
        if (visible && changed && TakeBurst(fill))
            SetPlaying(BurstParticles, true);

        if (BounceObject is not null)
            SetBouncing(BounceObject, visible && fill > _lastFill);

        if (visible == _lastVisibleState)
            return;

        _lastVisibleState = visible;
        foreach (var child in _children)
            child.Active = visible;
    }

    /// <summary>Slow changes never add up to a burst; a jump that comes too soon after one stays pending.</summary>
    private bool TakeBurst(float fill)
    {
        // With a threshold of 0.3, the steps 0, 0.2, 0.4 do not burst, as the reference follows
        // each one. A jump from 0 to 0.4 inside the time window leaves the reference at 0, so a
        // later change can still burst.
        var jumped = MathF.Abs(fill - _lastBurstFillValue) >= BurstChangeThreshold;
        if (jumped && Time.Now - _lastBurstTriggerTime < BurstTimeWindow)
            return false;

        _lastBurstFillValue = fill;
        if (jumped)
            _lastBurstTriggerTime = Time.Now;

        return jumped;
    }

    private void SetBouncing(Transform bouncer, bool bouncing)
    {
        // The tween doubles as the flag for bouncing. Only a start or a stop gets past here, so a
        // running bounce is not begun again each frame.
        if (bouncing == _bounceTween is not null)
            return;

        // A killed bounce can leave the scale partway, so it goes back to 1 before the next one
        // grows from there.
        _bounceTween?.Kill();
        bouncer.LocalScale = Vector3.One;

        // Played backwards, the growing half's ease-out is the shrinking half's ease-in.
        _bounceTween = bouncing
            ? bouncer.TweenScale(BounceScale, BounceHalfSeconds).SetEase(Ease.OutQuad).SetLoops(Tween.Forever, LoopType.Yoyo)
            : null;
    }
}
