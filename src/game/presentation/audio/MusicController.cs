using System.Runtime.CompilerServices;

namespace Audio;

/// <summary>Plays the playlist of the latest game state that has one.</summary>
public sealed class MusicController : Component
{
    private readonly Restartable _playlist = new();
    private GameStateId _currentStateIdWithMusic;

    public required AudioSource MainMusicSource { get; init; }

    /// <summary>How long each track takes to rise from silence, in unscaled time.</summary>
    public float FadeSeconds { get; init; } = 0.5f;

    public void InjectDependencies(MusicContainer catalogue, IGameStateMachine machine) =>
        machine.Current.Subscribe(id => OnGameStateChanged(catalogue, id)).AddTo(this);

    protected override void OnDestroy() => _playlist.Cancel();

    private void OnGameStateChanged(MusicContainer catalogue, GameStateId id)
    {
        if (!catalogue.HasMusic(id) || id == _currentStateIdWithMusic)
            return;

        _currentStateIdWithMusic = id;
        RunPlaylistForState(catalogue, id, _playlist.Restart()).Forget();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunPlaylistForState(MusicContainer catalogue, GameStateId id, CancellationToken token)
    {
        var count = catalogue.GetMusicClipsCount(id);
        if (count == 0)
            return;

        MainMusicSource.Volume = 0f;

        // Giving up after a whole round without a clip keeps a broken playlist from spinning for ever.
        for (int index = SoundDice.Roll(count), misses = 0; misses < count; index = (index + 1) % count)
        {
            var clip = await catalogue.TryGetMusic(id, isRandom: false, index);
            token.ThrowIfCancellationRequested();

            misses = clip is null ? misses + 1 : 0;
            if (clip is null)
                continue;

            // The next track is made while this one plays. Made when this one ends, it would be made in the middle of a race,
            // and its tens of megabytes of scratch would stay until a collection that a race must not have.
            catalogue.TryGetMusic(id, isRandom: false, (index + 1) % count).Forget();
            await PlayAsync(clip, token);
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task PlayAsync(AudioClip clip, CancellationToken token)
    {
        MainMusicSource.Clip = clip;
        MainMusicSource.Play();
        MainMusicSource.Volume = 0f;
        await UnscaledRamp.RunAsync(FadeSeconds, t => MainMusicSource.Volume = t, token);

        await Wait.NextFrame(token);
        await Wait.While(() => MainMusicSource.Clip == clip && MainMusicSource.IsPlaying, token);
    }
}
