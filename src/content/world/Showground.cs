namespace Veldrun.Content.World;

/// <summary>
/// A biome's backdrop for the screens: a small oval that is never raced, with the menu's set on a knoll inside one bend and the
/// podium's inside the other. It is kept from the screens' making until the next race's level is made: a race shows none of
/// it, and every biome's geometry, its textures and the GPU's copies of them would stay through the race.
/// </summary>
public sealed class Showground
{
    private const float BendRadius = 70f;

    /// <summary>The next race's level colours its road from the same relief, so it is kept along with the showgrounds.</summary>
    private static Texture? _relief;

    private readonly Remade<Built> _built;
    private Built? _kept;

    private Showground(LevelBiom biome, WorldTheme theme, Landmark horizon, float beyond)
    {
        Biome = biome;
        var oval = Track.Loop($"{biome} showground", biome).In(Setting.Open)
            .Facing(Showpieces.Pits, beyond: 0f, BendRadius).Facing(horizon, beyond, BendRadius + 34f)
            .Bend(Side.Right, BendRadius, degrees: 180).In(Setting.Open)
            .Straight(new StartPiece().Length).In(Setting.Open)
            .Facing(Showpieces.Stage, beyond: 0f, BendRadius).Facing(horizon, beyond, BendRadius - 34f)
            .Bend(Side.Right, BendRadius, degrees: 180).In(Setting.Open);
        _built = new(() =>
        {
            var layout = TrackLayout.Of(oval);
            return new Built(Grounds.Build(layout, theme, seed: 7), [.. Site.AllOf(layout)]);
        });
        Menu = SetOf(Showpieces.Pits, theme);
        Podium = SetOf(Showpieces.Stage, theme);
    }

    public static IReadOnlyList<Showground> All { get; } =
    [
        new(LevelBiom.Forest, ForestThemes.Noon with { HillHeight = 7f, SkylineHeight = 100f, Woodland = 0.45f }, Aircraft.Balloons, beyond: 300f),
        new(LevelBiom.Desert, DesertThemes.HighNoon with { HillHeight = 5f, SkylineHeight = 115f }, DesertLandmarks.StoneArch, beyond: 240f),
    ];

    public LevelBiom Biome { get; }

    public Template Menu { get; }

    public Template Podium { get; }

    /// <summary>Builds every biome's geometry, for a scene's worker thread, and keeps it until <see cref="LetGo"/>.</summary>
    public static void Warm()
    {
        foreach (var showground in All)
            showground._kept = showground._built.Get();
        _relief = DirtTexture.Relief;
    }

    /// <summary>
    /// Leaves every biome's geometry to the scenes that show it, and to the collector once they are gone. The screens after a
    /// race build it again, to the same shapes, on their scenes' workers.
    /// </summary>
    public static void LetGo()
    {
        foreach (var showground in All)
            showground._kept = null;
        _relief = null;
    }

    private Template SetOf(Landmark set, WorldTheme theme) => new(() =>
    {
        var (scenery, sites) = _built.Get();
        var site = sites.Single(site => site.Landmark == set);
        var root = new Node("Showground");

        // The sun stands behind the camera, to light the faces of the riders.
        var sky = theme.Sky();
        root.Add(new Atmosphere
        {
            SunElevation = 38f,
            SunHeading = 212f,
            AmbientSky = sky.AmbientSky,
            AmbientGround = sky.AmbientGround,
            SkyZenith = sky.SkyZenith,
            SkyHorizon = sky.SkyHorizon,
            CloudCover = sky.CloudCover,
            HazeDistance = sky.HazeDistance,
            ShadowReach = 0.5f,
        });

        var world = root.AddChild("Scenery");
        world.Transform.SetPose(site.Rotation.Inverted * -site.Position, site.Rotation.Inverted);
        scenery.Spawn(world);
        return root;
    });

    private sealed record Built(Scenery Scenery, Site[] Sites);
}
