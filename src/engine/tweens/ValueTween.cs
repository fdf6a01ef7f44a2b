/*
 * Blends from a start read by Capture to the end value; Apply and Undo both need that capture
 * first.
 */
namespace Veldrun.Engine;

/// <summary>Eases up to four numbers from where they stand to an end value.</summary>
internal sealed class ValueTween(Func<Vector4> get, Vector4 end, float seconds, Action<Vector4> set) : Tween
{
    private Vector4 _from;
    private Vector4 _to;

    public override float Duration { get; } = MathF.Max(seconds, 0f);

    private protected override void Capture()
    {
        _from = get();
        _to = IsRelative ? _from + end : end;
    }

    private protected override void Apply(float time, int increments)
    {
        var t = Duration > 0f ? time / Duration : 1f;
        // Each increment adds one whole from-to distance: from 2 to 5, eased 0.5 with increments 1
        // gives 6.5.
        var eased = (EaseCurve?.Evaluate(t) ?? Ease.Evaluate(t)) + increments;
        set(_from * (1f - eased) + _to * eased);
    }

    private protected override void Undo() => set(_from);
}
