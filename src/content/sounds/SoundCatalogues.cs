namespace Veldrun.Content.Sounds;

/// <summary>Which sound answers which button, and which music plays where.</summary>
public static class SoundCatalogues
{
    // A new game in the same process reuses a song that something still holds; one that nothing holds is made again.
    private static readonly Remade<AudioClip> Paddock = new(Songs.Paddock.Render);
    private static readonly Remade<AudioClip> Holeshot = new(Songs.Holeshot.Render);
    private static readonly Remade<AudioClip> DustDevil = new(Songs.DustDevil.Render);
    private static readonly Remade<AudioClip> Podium = new(Songs.Podium.Render);

    public static Template<AudioObject> SoundObject { get; } = new(() =>
    {
        var node = new Node("Sound");
        return node.Add(new AudioObject { AudioSource = node.Add(new AudioSource()) });
    });

    public static SFXContainer Effects() => new()
    {
        SFXs =
        [
            Effect(SFXType.None_0),
            Effect(SFXType.ButtonDown_1, InterfaceClips.ButtonDown),
            Effect(SFXType.ButtonUp_2, InterfaceClips.ButtonUp),
            Effect(SFXType.MainMenuNavigationButton_3, InterfaceClips.Navigation),
            Effect(SFXType.VehiclePartAccepted_4, () => InterfaceClips.PartAccepted("E6"), () => InterfaceClips.PartAccepted("A6")),
            Effect(SFXType.RankUp_5, InterfaceClips.RankUp),
        ],
    };

    public static MusicContainer Music() => new()
    {
        MusicDictionary =
        {
            [GameStateId.MainMenu] = Playlist(Paddock),
            [GameStateId.PreRace] = Playlist(Holeshot, DustDevil),
            [GameStateId.Results] = Playlist(Podium),
        },
    };

    /// <summary>Makes every clip that a race needs. Meant for a worker thread, so that no race has to wait for one.</summary>
    public static void Warm() => _ = (EngineClips.Motorcycle, SurfaceClips.Dirt, ActionClips.Nitro, ImpactClips.Crash, ShoutClips.All, HudClips.Go);

    private static SFX Effect(SFXType type, params Func<AudioClip>[] clips) => new()
    {
        SFXType = type,
        SFXMixerGroup = Mix.Current.Effects,
        SFXContainerRefs = [.. clips.Select(make => new AssetReference<AudioClip>($"{type}", make) { InBackground = true })],
    };

    private static Music Playlist(params Remade<AudioClip>[] tracks) => new()
    {
        SFXContainerRefs = [.. tracks.Select(track => new AssetReference<AudioClip>("Track", track.Get) { InBackground = true })],
    };
}
