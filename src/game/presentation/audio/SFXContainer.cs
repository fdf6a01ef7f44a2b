using System.Runtime.CompilerServices;

namespace Audio;

/// <summary>The catalogue of interface sounds.</summary>
public sealed class SFXContainer
{
    /// <summary>Indexed by the value of <see cref="SFXType"/>, so the first entry stands for no sound.</summary>
    public IReadOnlyList<SFX> SFXs { get; init; } = [];

    /// <summary>Loads an effect into the sound object without playing it.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<AudioObject> SetSfx(SFXType sfxType, bool isRandom, int audioIndex, AudioObject sfx)
    {
        var entry = SFXs[(int)sfxType];
        sfx.Init(await entry.GetSFXAsync(isRandom, audioIndex), entry.SFXMixerGroup, loop: false);
        return sfx;
    }
}
