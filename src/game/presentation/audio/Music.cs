using System.Runtime.CompilerServices;

namespace Audio;

/// <summary>A playlist. A track that cannot be had comes back empty, so that the music can go on without it.</summary>
public sealed class Music
{
    public IReadOnlyList<AssetReference<AudioClip>> SFXContainerRefs { get; init; } = [];

    public int ClipsCount => SFXContainerRefs.Count;

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    public async Task<AudioClip?> GetSFXAsync(bool isRandom, int audioIndex)
    {
        if (SFXContainerRefs.ElementAtOrDefault(isRandom ? SoundDice.Roll(ClipsCount) : audioIndex) is not { } reference)
            return null;

        try
        {
            return await reference.LoadAsync();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }

    public void ReleaseAll()
    {
        foreach (var reference in SFXContainerRefs)
            reference.Release();
    }
}
