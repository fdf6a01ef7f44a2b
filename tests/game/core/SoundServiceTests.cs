/*
 * Runs a headless game from its menu and checks sound effects, the mixer's music volume and the
 * music that follows the game state. Effects are requested by firing signals on the bus, after
 * which the host advances game time. Results are read back from the scene's audio objects, the
 * mixer and the music source. Each test has a game of its own, which Dispose ends.
 */
namespace Veldrun.Game.Tests;

public sealed class SoundServiceTests : IDisposable
{
    private readonly TestGame _game = TestGame.InMenu();

    private static int SoundsOut => Scenes.FindAll<AudioObject>().Count;

    /// <summary>
    /// NaN stands for a parameter that the mixer gives no value for, so the comparisons below fail
    /// instead of taking it for a level.
    /// </summary>
    private static float MusicDecibels => Mix.Current.Mixer.TryGetFloat("MusicVolume", out var decibels) ? decibels : float.NaN;

    [Fact]
    public void Effects_share_one_cooldown_and_return_to_the_pool()
    {
        Play(new PlaySfxSignal(SFXType.RankUp_5), thenWait: 0.1f);
        Play(new PlaySfxSignal(SFXType.RankUp_5), thenWait: 0.1f);
        Assert.Equal(1, SoundsOut);

        Play(new PlaySfxSignal(SFXType.RankUp_5, IgnoreCooldown: true), thenWait: 0.1f);
        // Sent 0.3 s after the first effect but only 0.1 s after the one that ignored the
        // cooldown. It is heard, so an effect that ignores the cooldown does not start it again
        // either.
        Play(new PlaySfxSignal(SFXType.RankUp_5), thenWait: 0f);
        Assert.Equal(3, SoundsOut);

        _game.Host.RunUntil(() => SoundsOut == 0, maxSeconds: 10f);
        Play(new PlaySfxSignal(SFXType.RankUp_5), thenWait: 0f);
        // Inactive objects count here: still three in all means that the last effect reused a
        // pooled object instead of making a fourth.
        Assert.Equal(3, Scenes.FindAll<AudioObject>(includeInactive: true).Count);
    }

    [Fact]
    public void A_failed_effect_is_reported_and_gives_its_object_back()
    {
        Play(new PlaySfxSignal(SFXType.RankUp_5, AudioIndex: 9), thenWait: 0.1f);

        Assert.Single(_game.Host.Errors);
        Assert.Equal(0, SoundsOut);
    }

    /// <summary>
    /// The level is 20 * log10(volume), kept between -80 and 0 dB: 0.5 gives -6.02, 0.00001 would
    /// give -100 and stops at -80, and 1.5 stops at 0. A negative volume has no logarithm and must
    /// land on the floor too.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(0.5f, -6.02f)]
    [InlineData(0.00001f, -80f)]
    [InlineData(-1f, -80f)]
    public void A_volume_reaches_the_mixer_in_decibels(float volume, float decibels)
    {
        _game.Model<GameSettingsModel>().SetMusicVolume(volume);

        Assert.Equal(decibels, MusicDecibels, 0.01f);
    }

    [Fact]
    public void A_fade_is_linear_in_decibels_and_cancelling_it_jumps_to_the_saved_volume()
    {
        _game.Model<GameSettingsModel>().SetMusicVolume(0.1f);
        using var cancellation = new CancellationTokenSource();
        // With scaled time stopped, the fade moves only if it runs on unscaled time.
        Time.Scale = 0f;

        var fade = _game.Resolve<IGameSettingsService>().FadeMasterVolumesToSavedSettingsAsync(2f, cancellation.Token);
        _game.Host.Run(1f);
        // Half of the way from -80 dB to the saved -20 dB (volume 0.1). A fade linear in volume
        // would already be near -26 dB here.
        Assert.Equal(-50f, MusicDecibels, 1f);

        cancellation.Cancel();
        _game.Host.Await(fade, maxSeconds: 0.1f);
        Assert.Equal(-20f, MusicDecibels, 0.001f);
    }

    [Fact]
    public void Music_plays_on_through_states_without_a_playlist_and_starts_again_when_a_track_ends()
    {
        var source = _game.Resolve<MusicController>().MainMusicSource;
        var before = source.PlaybackTime;

        _game.Host.Await(_game.Machine.GoToAsync(GameStateId.Garage));
        _game.Host.Await(_game.Machine.GoToAsync(GameStateId.MainMenu));
        // A later playback time at full volume shows that the track was neither restarted nor
        // faded in again on the way back.
        Assert.True(source.PlaybackTime > before && source.Volume == 1f);

        source.Stop();
        _game.Host.Frames(3);
        // Low volume just after the restart shows that the new track fades in.
        Assert.True(source.IsPlaying && source.Volume < 0.5f);
    }

    [Fact]
    public void A_race_playlist_has_its_next_track_made_while_the_first_plays_and_the_menu_songs_stay_made()
    {
        var music = _game.Resolve<MusicContainer>().MusicDictionary;
        var menuSongs = music[GameStateId.MainMenu].SFXContainerRefs.Select(track => track.Asset).ToList();
        Assert.All(menuSongs, Assert.NotNull);

        _game.StartRace();

        var tracks = music[GameStateId.PreRace].SFXContainerRefs;
        Assert.True(_game.Resolve<MusicController>().MainMusicSource.IsPlaying);
        Assert.True(tracks.Count > 1);
        Assert.All(tracks, track => Assert.NotNull(track.Asset));
        // Compared by reference, so a menu song that was dropped and made again fails even if it
        // looks the same.
        Assert.Equal(menuSongs, music[GameStateId.MainMenu].SFXContainerRefs.Select(track => track.Asset), ReferenceEqualityComparer.Instance);
    }

    public void Dispose() => _game.Dispose();

    private void Play(PlaySfxSignal request, float thenWait)
    {
        _game.Resolve<ISignalBusService>().Fire(request);
        _game.Host.Run(thenWait);
    }
}
