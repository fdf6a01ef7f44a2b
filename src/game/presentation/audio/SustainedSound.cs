namespace Audio.NitroSoundController;

/// <summary>The start, loop and tail of something that lasts. Each returns to its authored volume when it stops.</summary>
public abstract class SustainedSound : Component
{
    private float _outroBaseVolume;

    public required AudioSource Intro { get; init; }

    public required AudioSource Loop { get; init; }

    public required AudioSource Outro { get; init; }

    protected float IntroBaseVolume { get; private set; }

    protected float LoopBaseVolume { get; private set; }

    // Before anything can play: a view made in mid-burst would otherwise record volumes that a fade had zeroed.
    protected override void OnCreate()
    {
        (IntroBaseVolume, LoopBaseVolume, _outroBaseVolume) = (Intro.Volume, Loop.Volume, Outro.Volume);
        (Intro.Loop, Loop.Loop, Outro.Loop) = (false, true, false);
        Intro.PlayOnEnable = Loop.PlayOnEnable = Outro.PlayOnEnable = false;
    }

    protected override void OnDisable() => Silence();

    protected void Silence()
    {
        Intro.Stop();
        Loop.Stop();
        Outro.Stop();
        (Intro.Volume, Loop.Volume, Outro.Volume) = (IntroBaseVolume, LoopBaseVolume, _outroBaseVolume);
    }

    protected void PlayTail()
    {
        Silence();
        Outro.Play();
    }
}
