namespace Veldrun.Content.Sounds;

/// <summary>A sound fed back into itself after a delay, a little duller each time round, as it runs a sample at a time.</summary>
internal struct Repeats
{
    private const float Dulling = 0.6f;

    private readonly float[] _delayed;
    private readonly float _feedback;
    private float _dulled;
    private int _at;
    private bool _isFull;

    public Repeats(int frames, float feedback)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        (_delayed, _feedback) = (new float[frames], feedback);
    }

    /// <summary>The sample with its repeats; <paramref name="returning"/> is the repeated sound as it was one delay ago.</summary>
    public float Next(float sample, out float returning)
    {
        returning = _delayed[_at];
        if (_isFull)
        {
            _dulled += (returning - _dulled) * Dulling;
            sample += _dulled * _feedback;
        }

        _delayed[_at] = sample;
        if (++_at == _delayed.Length)
            (_at, _isFull) = (0, true);
        return sample;
    }
}
