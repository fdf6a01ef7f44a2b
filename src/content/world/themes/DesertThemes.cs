/*
 * Defines the desert's themes as one full theme, HighNoon, and copies of it that replace only what
 * differs. A property that a copy leaves out keeps HighNoon's value, but a Sky is replaced whole,
 * so what it leaves out comes from Atmosphere's own defaults. Sky and Flora are functions, so
 * light and plants are made when they are called and not when the themes are. The Flora functions
 * pass the theme they are given to Scrub, which adds the undergrowth that the themes share.
 */
using static Veldrun.Content.World.DesertPlants;
using static Veldrun.Engine.Color;

namespace Veldrun.Content.World;

/// <summary>The desert from morning to dusk.</summary>
public static class DesertThemes
{
    /// <summary>
    /// This has to stay above the other themes: static initialisers run from top to bottom, and a
    /// copy made before this one is set would fail on null. Livery and Water are not set here, so
    /// they come from WorldTheme's defaults.
    /// </summary>
    public static WorldTheme HighNoon { get; } = new()
    {
        Sky = () => new()
        {
            SunElevation = 58f,
            SunHeading = 200f,
            AmbientSky = Hex(0xB4C0DC),
            AmbientGround = Hex(0xB8946C),
            SkyZenith = Hex(0x1F7CE0),
            SkyHorizon = Hex(0xD4EAF0),
            CloudCover = 0.28f,
            HazeDistance = 1100f,
        },
        Turf = Hex(0xDFB06A),
        DryTurf = Hex(0xEECB8A),
        Dirt = Hex(0xBE7F4C),
        Rock = new(Hex(0xB5643A), Hex(0xE5A86E)),
        HillHeight = 13f,
        Terracing = 0.8f,
        HasRivers = false,
        Woodland = 0.26f,
        Flora = theme => Scrub(theme, Saguaro(2), Saguaro(3), Yucca(), Saguaro(1)),
        Skyline = Rocks.Mesa,
    };

    /// <summary>
    /// Yucca fills two of the four places, so half of the trees are yuccas. Rivers stay off and the
    /// mesas stay on the skyline, as in HighNoon.
    /// </summary>
    public static WorldTheme RedAfternoon { get; } = HighNoon with
    {
        Sky = () => new()
        {
            SunElevation = 35f,
            SunHeading = 145f,
            SunIntensity = 1.15f,
            SunColor = Hex(0xFFE8C8),
            AmbientSky = Hex(0xBCC0E0),
            AmbientGround = Hex(0xB87E5C),
            SkyZenith = Hex(0x2268CF),
            SkyHorizon = Hex(0xCFE2EE),
            CloudCover = 0.4f,
            HazeDistance = 1100f,
        },
        Turf = Hex(0xD07C48),
        DryTurf = Hex(0xE6A468),
        Dirt = Hex(0xD9A877),
        Rock = new(Hex(0xA6432A), Hex(0xE58A54)),
        Livery = Paints.Blue,
        HillHeight = 22f,
        Terracing = 1f,
        Flora = theme => Scrub(theme, Yucca(), Saguaro(2), Trees.Snag(Hex(0x8A7262)), Yucca()),
    };

    /// <summary>
    /// This one turns HighNoon's rivers back on, and it rounds the hills fully with a Terracing of
    /// 0 to go with the dunes on the skyline.
    /// </summary>
    public static WorldTheme DuneMorning { get; } = HighNoon with
    {
        Sky = () => new()
        {
            SunElevation = 32f,
            SunHeading = 125f,
            SunColor = Hex(0xFFEBC8),
            SunIntensity = 1.25f,
            AmbientSky = Hex(0xBCC8E0),
            AmbientGround = Hex(0xC4A478),
            SkyZenith = Hex(0x2A9AD8),
            SkyHorizon = Hex(0xF6EBD0),
            CloudCover = 0.18f,
            HazeDistance = 950f,
        },
        Turf = Hex(0xEDC474),
        DryTurf = Hex(0xF8DE9C),
        Dirt = Hex(0xC48F55),
        Rock = new(Hex(0xC79858), Hex(0xEDCB8E)),
        Water = Hex(0x14B4C4),
        Livery = Hex(0x17A8A8),
        HillHeight = 20f,
        Terracing = 0f,
        HasRivers = true,
        Woodland = 0.2f,
        Flora = theme => Scrub(theme, Palm()),
        Skyline = Rocks.Dune,
    };

    /// <summary>
    /// The cloud cover is Atmosphere's default here and not HighNoon's 0.28, because the new Sky
    /// does not name it.
    /// </summary>
    public static WorldTheme Sunset { get; } = HighNoon with
    {
        Sky = () => new()
        {
            SunElevation = 19f,
            SunHeading = 22f,
            SunColor = Hex(0xFFCC94),
            SunIntensity = 1.45f,
            AmbientSky = Hex(0xDCC4DC),
            AmbientGround = Hex(0xD8A07C),
            SkyZenith = Hex(0x5558B4),
            SkyHorizon = Hex(0xFFB478),
            CloudColor = Hex(0xFFB8A0),
            HazeDistance = 800f,
        },
        Turf = Hex(0xD9975A),
        DryTurf = Hex(0xEBB97C),
        Dirt = Hex(0xCC9868),
        Rock = new(Hex(0xB0553A), Hex(0xF0B07A)),
        HillHeight = 24f,
        Terracing = 1f,
        Flora = theme => Scrub(theme, Saguaro(3), Saguaro(2), Trees.Snag(Hex(0x6E5446))),
    };

    /// <summary>
    /// The sun stands as high as in DuneMorning, at 32 degrees, so the dusk comes from the colours
    /// of the sky and the ambient light. Terracing stays at HighNoon's 0.8.
    /// </summary>
    public static WorldTheme Twilight { get; } = HighNoon with
    {
        Sky = () => new()
        {
            SunElevation = 32f,
            SunHeading = 130f,
            SunColor = Hex(0xFFE4D8),
            SunIntensity = 1f,
            AmbientSky = Hex(0x98A0E4),
            AmbientGround = Hex(0x9C80A8),
            SkyZenith = Hex(0x141C66),
            SkyHorizon = Hex(0xE88CA0),
            CloudColor = Hex(0xA884C8),
            CloudCover = 0.3f,
            HazeDistance = 800f,
        },
        Turf = Hex(0xC8A088),
        DryTurf = Hex(0xE6CDB4),
        Dirt = Hex(0xC09470),
        Rock = new(Hex(0x7C5080), Hex(0xE0B49C)),
        Livery = Paints.Pink,
        HillHeight = 20f,
        Flora = theme => Scrub(theme, Trees.Snag(Hex(0xD8CCC0)), Yucca(), Saguaro(2)),
    };

    /// <summary>
    /// Takes the theme as an argument so that a copied theme gets grass to match its own ground.
    /// </summary>
    private static Flora Scrub(WorldTheme theme, params Model[] trees)
    {
        // Listed twice among four kinds of cover, the tussock makes up half of it, and both
        // entries share one model.
        var tussock = GroundCover.Grass(theme.Turf * 0.75f, Hex(0xD9D080), height: 0.65f);
        return new Flora(
            trees,
            [Agave(), PricklyPear(), Trees.Bush(Hex(0x96A35C)), Trees.Bush(Hex(0xB09A58))],
            [tussock, tussock, GroundCover.Grass(Hex(0x6F8A45), Hex(0xA8BE62)), GroundCover.Flowers(Hex(0x86A050), Paints.Orange)],
            CoverPerMetre: 1.8f);
    }
}
