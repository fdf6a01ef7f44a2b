/*
 * Defines the forest's themes as one full theme, Noon, and copies of it that replace only what
 * differs. What a copy leaves out, such as the rock or the skyline, stays as in Noon, while a new
 * Sky starts from Atmosphere's defaults. The Skyline and most Flora functions work from the theme
 * they are handed, so a copy that changes only its colours also changes its mountains and grass.
 * Woods turns a theme, a list of trees and two flower colours into the full planting; Winter
 * builds its own.
 */
using static Veldrun.Content.World.GroundCover;
using static Veldrun.Content.World.Trees;
using static Veldrun.Engine.Color;

namespace Veldrun.Content.World;

/// <summary>The forest in its seasons and hours.</summary>
public static class ForestThemes
{
    /// <summary>
    /// Only the Sky functions read this, and they run when a sky is asked for.
    /// </summary>
    private static readonly Color Daylight = Hex(0xAEC2E4);

    /// <summary>
    /// The copies below are made while the class is initialised, in the order of the text, so this
    /// has to come before them. Two of the four trees are firs in different greens, which makes
    /// half of the wood fir.
    /// </summary>
    public static WorldTheme Noon { get; } = new()
    {
        Sky = () => new() { SunElevation = 52f, SunHeading = 140f, AmbientSky = Daylight, HazeDistance = 800f },
        Turf = Hex(0x5CA83A),
        DryTurf = Hex(0x9CC447),
        Dirt = Hex(0xB98552),
        Rock = new(Hex(0x77787F), Hex(0xB5AFA4)),
        Woodland = 0.65f,
        Flora = theme => Woods(theme, [Pine(Hex(0x2F8348)), Fir(Hex(0x2C7A45)), Fir(Hex(0x43924A)), Oak(Hex(0x6CB53A))], Paints.Yellow, Paints.White),
        Skyline = (theme, seed) => Rocks.Mountain(theme, seed, snowLine: 0.56f),
    };

    /// <summary>
    /// The pink oak has a seed of its own, 3, so that it differs from the green one in shape as
    /// well as in colour.
    /// </summary>
    public static WorldTheme SpringMorning { get; } = Noon with
    {
        Sky = () => new() { SunElevation = 36f, SunHeading = 150f, SunIntensity = 1.12f, AmbientSky = Daylight, SkyZenith = Hex(0x3A8DEB), SkyHorizon = Hex(0xD2EDFA), HazeDistance = 800f },
        Turf = Hex(0x68B83E),
        DryTurf = Hex(0xAAD24F),
        Dirt = Hex(0xC7945C),
        HillHeight = 20f,
        Woodland = 0.45f,
        Flora = theme => Woods(theme, [Fir(Hex(0x38904C)), Oak(Hex(0x74BE3E)), Oak(Hex(0xFFB8D4), 3), Birch(Hex(0x9BD048))], Paints.Pink, Paints.White),
    };

    /// <summary>
    /// The hills rise to 36 here, against the default of 26 that Noon leaves in place.
    /// </summary>
    public static WorldTheme HighSummer { get; } = Noon with
    {
        Sky = () => new() { SunElevation = 44f, SunHeading = 225f, AmbientSky = Daylight, SkyZenith = Hex(0x1F63D6), CloudCover = 0.55f, HazeDistance = 950f },
        Turf = Hex(0x7BAE3A),
        DryTurf = Hex(0xCCC654),
        Dirt = Hex(0xB87A4C),
        Livery = Paints.Blue,
        HillHeight = 36f,
        Woodland = 0.5f,
        Flora = theme => Woods(theme, [Pine(Hex(0x35844A)), Fir(Hex(0x2F7C4C)), Oak(Hex(0x5AA336))], Paints.Red, Paints.Violet),
    };

    /// <summary>
    /// Half of the trees are birches, with seeds 2 (the default) and 5, so that the two greens also
    /// have two outlines.
    /// </summary>
    public static WorldTheme LakeDawn { get; } = Noon with
    {
        Sky = () => new()
        {
            SunElevation = 27f,
            SunHeading = 215f,
            SunColor = Hex(0xFFE2BC),
            SunIntensity = 1.3f,
            AmbientSky = Hex(0xC0CAEE),
            SkyZenith = Hex(0x4C8CE0),
            SkyHorizon = Hex(0xFBE2D2),
            CloudColor = Hex(0xFFEDE4),
            HazeDistance = 700f,
        },
        Turf = Hex(0x52A84C),
        DryTurf = Hex(0x94C65C),
        Dirt = Hex(0xCC9C62),
        Livery = Paints.Blue,
        Woodland = 0.6f,
        Flora = theme => Woods(theme, [Fir(Hex(0x2B7F58)), Birch(Hex(0x8FCB4A)), Birch(Hex(0xB6D64E), 5), Pine(Hex(0x348A55))], Paints.Violet, Paints.White),
    };

    /// <summary>
    /// The shrub colour is given because Woods would otherwise take it from the turf, which is
    /// still a yellowish green here. It colours the ferns too.
    /// </summary>
    public static WorldTheme Autumn { get; } = Noon with
    {
        Sky = () => new()
        {
            SunElevation = 28f,
            SunHeading = 220f,
            SunColor = Hex(0xFFD9A0),
            SunIntensity = 1.3f,
            AmbientSky = Hex(0xC4C2E0),
            SkyZenith = Hex(0x4A86CF),
            SkyHorizon = Hex(0xFADFB0),
            CloudColor = Hex(0xFFF0D4),
            HazeDistance = 700f,
        },
        Turf = Hex(0x8FAA3E),
        DryTurf = Hex(0xD9A73F),
        Dirt = Hex(0xB88658),
        Livery = Paints.Blue,
        Woodland = 0.7f,
        Flora = theme => Woods(
            theme, [Oak(Hex(0xDD4A26)), Oak(Hex(0xF28C22), 4), Birch(Hex(0xF8C92E)), Fir(Hex(0x40784A))], Paints.Orange, Paints.Red, shrub: Hex(0xC2702A)),
    };

    /// <summary>
    /// Two of the three trees are redwoods, so they make up two thirds of the wood and stand 36
    /// high among firs of 13. The haze is the closest of the forest themes, at 600.
    /// </summary>
    public static WorldTheme Redwoods { get; } = Noon with
    {
        Sky = () => new()
        {
            SunElevation = 48f,
            SunHeading = 160f,
            SunColor = Hex(0xFFF6DC),
            AmbientSky = Hex(0xB4D0DA),
            SkyZenith = Hex(0x4F93BE),
            SkyHorizon = Hex(0xCDE8E2),
            CloudCover = 0.7f,
            HazeDistance = 600f,
        },
        Turf = Hex(0x3F9645),
        DryTurf = Hex(0x7DB545),
        Dirt = Hex(0xB47A52),
        Rock = new(Hex(0x6C7880), Hex(0xB2B8AC)),
        Water = Hex(0x1C9DB0),
        Livery = Paints.Orange,
        HillHeight = 34f,
        Woodland = 0.62f,
        Flora = theme => Woods(theme, [Redwood(Hex(0x2A7448)), Fir(Hex(0x2F8752)), Redwood(Hex(0x3A8544))], Paints.White, Paints.Cyan),
    };

    /// <summary>
    /// Woods is not used, since it would add ferns and flowers and tint the grass and leaves from a
    /// nearly white turf. The plant colours are fixed here, so a change to Turf does not reach
    /// them. Cover is thin, at 0.8 per metre against 5 in Woods, and the snow line drops from 0.56
    /// to 0.4.
    /// </summary>
    public static WorldTheme Winter { get; } = Noon with
    {
        Sky = () => new()
        {
            SunElevation = 26f,
            SunHeading = 150f,
            SunColor = Hex(0xFFE8D4),
            SunIntensity = 1.25f,
            AmbientSky = Hex(0xB8CCF4),
            AmbientGround = Hex(0xC4CCE4),
            SkyZenith = Hex(0x3F62C4),
            SkyHorizon = Hex(0xF2D2E2),
            CloudColor = Hex(0xFFE4EA),
            HazeDistance = 750f,
        },
        Turf = Hex(0xE4EEFB),
        DryTurf = Hex(0xFFFFFF),
        Dirt = Hex(0xBCA896),
        Rock = new(Hex(0x76809A), Hex(0xB4BCD0)),
        Water = Hex(0x62B8E0),
        HillHeight = 40f,
        Woodland = 0.55f,
        Flora = _ => new(
            [Fir(Hex(0x23785C), snowy: true), Pine(Hex(0x216E56), snowy: true), Fir(Hex(0x348468), snowy: true)],
            [Bush(Hex(0xE8F0FA), Paints.Red), Bush(Hex(0xDCE8F6)), Log()],
            [Grass(Hex(0xC9CFDA), Hex(0xC8B48C), height: 0.5f)],
            CoverPerMetre: 0.8f),
        Skyline = (theme, seed) => Rocks.Mountain(theme, seed, snowLine: 0.4f),
    };

    /// <summary>
    /// Sets how common each plant is by repeating it in its list. Of five shrubs three are plain
    /// bushes, one is in flower and one is a log, which gives 60, 20 and 20 per cent. Of seven
    /// kinds of cover four are grass, one is fern and two are flowers.
    /// </summary>
    private static Flora Woods(WorldTheme theme, Model[] trees, Color flower, Color otherFlower, Color? shrub = null)
    {
        // Both ends of the grass colour come from the theme's ground, so that the blades blend
        // into it.
        var grass = Grass(theme.Turf * 0.72f, theme.DryTurf * 1.08f);
        // Without a shrub colour the leaves are a slightly darker turf. Bushes and ferns share the
        // result, and the flowering bush is 15 per cent brighter.
        var leaves = shrub ?? theme.Turf * 0.9f;
        var bush = Bush(leaves);
        return new Flora(
            trees,
            [bush, bush, bush, Bush(leaves * 1.15f, flower), Log()],
            [grass, grass, grass, grass, Fern(leaves), Flowers(theme.Turf, flower), Flowers(theme.Turf, otherFlower)],
            CoverPerMetre: 5f);
    }
}
