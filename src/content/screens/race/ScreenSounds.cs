namespace Veldrun.Content.Screens;

public static class ScreenSounds
{
    /// <summary>A sound of the interface that a screen plays itself.</summary>
    public static AudioSource Cue(this Node node, AudioClip clip, float volume, bool playOnEnable = false) =>
        node.Add(new AudioSource { Clip = clip, Volume = volume, Group = Mix.Current.Effects, PlayOnEnable = playOnEnable });
}
