namespace Veldrun.Engine;

/// <summary>Tweens on one timeline, played as a single tween. Add the steps first and the settings last.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _duration;
    private float _lastStart;
    private float _time;

    internal Sequence()
    {
    }

    public override float Duration => _duration;

    /// <summary>Starts <paramref name="tween"/> when everything so far has ended.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = _duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        // An endless step would keep the steps after it from ever starting.
        if (float.IsInfinity(tween.TotalDuration))
            tween.SetLoops(1);

        tween.IsNested = true;
        _steps.Add((atSeconds, tween));
        _duration = MathF.Max(_duration, atSeconds + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _duration;
        _duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(After(0f, action));

    private protected override void Apply(float time, int increments)
    {
        var backwards = time < _time;
        _time = time;
        for (var i = 0; i < _steps.Count && IsActive; i++)
        {
            (var start, Tween step) = _steps[backwards ? _steps.Count - 1 - i : i];
            var isOver = time >= start + step.TotalDuration;
            if (time < start && (step.Elapsed > 0f || step.IsComplete))
                step.Reset();
            else if (time >= start && !(isOver && step.IsComplete))
                step.Seek(isOver ? step.TotalDuration : time - start);
        }
    }

    private protected override void Undo()
    {
        _time = 0f;
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Reset();
    }
}
