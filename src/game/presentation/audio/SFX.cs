using System.Runtime.CompilerServices;

namespace Audio;

/// <summary>One interface sound with its alternative clips. Each reference shares its load and keeps its clip.</summary>
public sealed class SFX
{
    /// <summary>Only a label: the catalogue finds an entry by its position.</summary>
    public SFXType SFXType { get; init; }

    public AudioGroup? SFXMixerGroup { get; init; }

    public IReadOnlyList<AssetReference<AudioClip>> SFXContainerRefs { get; init; } = [];

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<AudioClip> GetSFXAsync(bool isRandom, int audioIndex) =>
        await SFXContainerRefs[isRandom ? SoundDice.Roll(SFXContainerRefs.Count) : audioIndex].LoadAsync();

    public void ReleaseAll()
    {
        foreach (var reference in SFXContainerRefs)
            reference.Release();
    }
}
