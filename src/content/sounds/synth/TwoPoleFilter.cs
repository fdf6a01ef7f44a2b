namespace Veldrun.Content.Sounds;

/// <summary>
/// A resonant two-pole filter as it runs through a sound, a sample at a time, stable however fast its frequency sweeps. Its
/// state lets a sound too long to hold whole be filtered block by block, to the same samples.
/// </summary>
internal struct TwoPoleFilter(TwoPoleFilter.Pass pass, Wave.Signal hertz, float resonance)
{
    public const float Flat = 0.707f;

    private const int SamplesPerTuning = 16;

    private readonly float _damping = 1f / resonance;
    private float _bandState, _lowState, _tuning, _scale;
    private int _index;

    public enum Pass
    {
        Low,
        Band,
        High,
    }

    public static TwoPoleFilter HighPass(float hertz) => new(Pass.High, _ => hertz, Flat);

    public float Next(float sample)
    {
        if (_index % SamplesPerTuning == 0)
        {
            _tuning = MathF.Tan(MathF.PI * Maths.Clamp(hertz((float)_index / Wave.Rate) / Wave.Rate, 1e-4f, 0.48f));
            _scale = 1f / (1f + _tuning * (_tuning + _damping));
        }

        _index++;
        var high = (sample - (_damping + _tuning) * _bandState - _lowState) * _scale;
        var band = high * _tuning + _bandState;
        var low = band * _tuning + _lowState;
        (_bandState, _lowState) = (band + high * _tuning, low + band * _tuning);
        return pass switch { Pass.Low => low, Pass.Band => band * _damping, _ => high };
    }
}
