/*
 * Writes each desert race as one chain of calls, run once when the class is first used. Track.Loop
 * lays the start piece, verbs such as Straight and Jump append a piece, and In, With and the
 * landmark calls rewrite the last piece, so they must follow the one they describe. In each lap
 * the bends add up to 360 degrees, right counted positive and left negative, because a closed lap
 * must come back to its first heading. The placement rules are not applied here but in
 * TrackLayout.Of, which throws a TrackException for a track that cannot be raced.
 */
using static Veldrun.Content.Tracks.Prop;
using static Veldrun.Content.World.DesertLandmarks;

namespace Veldrun.Content.Tracks;

/// <summary>The desert races, from the easiest to the hardest.</summary>
public static class DesertLevels
{
    /// <summary>
    /// Left bends of 65, 125, 150, 45 and 65 degrees less a right bend of 90 make 360 to the left.
    /// Props are spread at (i + 0.5) / count of their piece, so the four on the 230 m straight
    /// stand at 28.75, 86.25, 143.75 and 201.25 m as written. If closing the loop changes that
    /// length, they move with it.
    /// </summary>
    public static Level CactusFlats { get; } = new(Id: 201, Bots: 5, Difficulty: 4, DesertThemes.HighNoon,
        Track.Loop("Cactus Flats", LevelBiom.Desert)
            .DriftBend(Side.Left, radius: 110, degrees: 65).In(Setting.Grove)
            .Straight(230).In(Setting.Open).Under(FrontierTown, along: 0.62f).With(Barrel(-3), Crate(2), Barrel(3), Crate(-1.5f))
            .DriftBend(Side.Left, radius: 80, degrees: 125)
            .Jump(angle: 28).In(Setting.Grove)
            .Sand(50, Lane.Left)
            .DriftBend(Side.Right, radius: 95, degrees: 90, rise: 5)
            .Rollers(180, humps: 4).In(Setting.Grove)
            .Bend(Side.Left, radius: 95, degrees: 150, rise: 3).In(Setting.Canyon)
            .Ramp(Lane.Middle)
            .Oil(30, Lane.Right).In(Setting.Open)
            .Straight(120).In(Setting.Open).Facing(OilField, beyond: 85, right: 22)
            .Bend(Side.Left, radius: 115, degrees: 45)
            .Jump(angle: 29, gap: 26, drop: 5)
            .DriftBend(Side.Left, radius: 100, degrees: 65)
            .Straight(160).With(Cone(-2), Brush(3), Cone(0)));

    /// <summary>
    /// The net turn is 360 degrees to the right: 495 right less 135 left. A bend's length is its
    /// radius times its angle in radians, so the one of 100 m and 55 degrees runs about 96 m, and
    /// its two crates stand near 24 m on the right and 72 m on the left.
    /// </summary>
    public static Level RedArches { get; } = new(Id: 202, Bots: 6, Difficulty: 5, DesertThemes.RedAfternoon,
        Track.Loop("Red Arches", LevelBiom.Desert)
            .Climb(130, rise: 6).Under(StoneArch, along: 0.6f)
            .DriftBend(Side.Right, radius: 80, degrees: 105, rise: 7)
            .Ramp(Lane.Left)
            .Bend(Side.Left, radius: 100, degrees: 55, rise: 6).In(Setting.Canyon).With(Crate(2), Crate(-2))
            .Straight(120).In(Setting.Ridge)
            .DriftBend(Side.Right, radius: 75, degrees: 125).In(Setting.Ridge)
            .Jump(angle: 30, gap: 30, drop: 12).Under(StoneArch, along: 0.9f)
            .Sand(45, Lane.Right)
            .Rollers(130, humps: 3).In(Setting.Grove).With(Boulder(-4.4f), Barrel(1), Brush(4))
            .DriftBend(Side.Right, radius: 90, degrees: 90, rise: -5)
            .Straight(70).In(Setting.Canyon)
            .DriftBend(Side.Left, radius: 90, degrees: 80).In(Setting.Canyon)
            .Straight(60)
            .Bend(Side.Right, radius: 85, degrees: 75)
            .Jump(angle: 28, drop: 3).In(Setting.Open)
            .Bend(Side.Right, radius: 95, degrees: 100)
            .Straight(180).Under(StoneArch, along: 0.5f));

    /// <summary>
    /// The pieces from the rollers to the gap jump lie between the ATV gate and the MOTORCYCLE
    /// gate, so moving a piece past either gate changes which vehicle's section it belongs to.
    /// Passing turns a side and a distance into a signed offset: the oasis stands 52 m to the
    /// right, level with the end of the ford because along is 1.
    /// </summary>
    public static Level SunkenOasis { get; } = new(Id: 203, Bots: 6, Difficulty: 7, DesertThemes.DuneMorning,
        Track.Loop("Sunken Oasis", LevelBiom.Desert)
            .Jump(angle: 28).In(Setting.Open).Facing(Pyramids, beyond: 235, right: 12)
            .DriftBend(Side.Left, radius: 80, degrees: 110)
            .MorphGate(VehicleType.ATV)
            .Rollers(200, humps: 4, height: 2.4f)
            .Sand(50, Lane.Right)
            .DriftBend(Side.Right, radius: 95, degrees: 65, rise: 6)
            .Sand(40, Lane.Left)
            .Bend(Side.Left, radius: 80, degrees: 145, rise: 5).With(Crate(-2), Barrel(2), Crate(0))
            .Jump(angle: 30, gap: 30, drop: 9)
            .MorphGate(VehicleType.MOTORCYCLE)
            .Straight(230).In(Setting.Open).Under(Temple, along: 0.6f)
            .DriftBend(Side.Left, radius: 90, degrees: 70).In(Setting.Grove)
            .Ford(45, Lane.Right).In(Setting.Grove).Passing(Oasis, Side.Right, away: 52, along: 1f)
            .Straight(200).In(Setting.Bridge)
            .Ramp(Lane.Right).In(Setting.Grove)
            .DriftBend(Side.Left, radius: 85, degrees: 100)
            .Straight(120).With(Boulder(4.4f), Cone(0), Cone(-2)));

    /// <summary>
    /// A fall is a positive drop in Descend, which negates it, but a negative rise in a bend;
    /// mixing up the signs makes a climb. On the 190 m descent the trestle stands at 0.75 of the
    /// length, 142.5 m, between the crate at 95 m and the last barrel at about 158 m.
    /// </summary>
    public static Level RattlerCanyon { get; } = new(Id: 204, Bots: 7, Difficulty: 8, DesertThemes.Sunset,
        Track.Loop("Rattler Canyon", LevelBiom.Desert)
            .DriftBend(Side.Right, radius: 90, degrees: 80, rise: -5).In(Setting.Canyon)
            .Descend(190, drop: 7).In(Setting.Canyon).Under(Trestle, along: 0.75f).With(Boulder(-4.4f), Crate(1), Barrel(-1))
            .DriftBend(Side.Left, radius: 75, degrees: 85).In(Setting.Canyon)
            .Oil(30, Lane.Left).In(Setting.Canyon)
            .DriftBend(Side.Right, radius: 70, degrees: 145, rise: 7).In(Setting.Canyon)
            .Ramp(Lane.Right)
            .Climb(140, rise: 14).With(Boulder(4.4f), Brush(-3), Barrel(0))
            .Bend(Side.Right, radius: 100, degrees: 85, rise: 6).In(Setting.Ridge)
            .Jump(angle: 30, gap: 33, drop: 7).In(Setting.Open)
            .Sand(45, Lane.Middle)
            .Bend(Side.Left, radius: 95, degrees: 65)
            .Straight(70)
            .DriftBend(Side.Right, radius: 75, degrees: 120, rise: -4).In(Setting.Grove)
            .Jump(angle: 30, gap: 32, drop: 6).In(Setting.Canyon)
            .Rollers(130, humps: 3)
            .Bend(Side.Right, radius: 90, degrees: 80).With(Crate(-2), Crate(2))
            .Straight(120));

    /// <summary>
    /// On the 310 m straight the boulder comes first, at 38.75 m. Its victim is put back 10 m
    /// further on, at 48.75 m, well short of the next prop at 116.25 m. Facing measures from the
    /// end of the piece it follows, so this oil field stands 80 m beyond the oil patch and not
    /// beyond the long straight.
    /// </summary>
    public static Level FossilBasin { get; } = new(Id: 205, Bots: 7, Difficulty: 10, DesertThemes.Twilight,
        Track.Loop("Fossil Basin", LevelBiom.Desert)
            .Ramp(Lane.Left)
            .DriftBend(Side.Left, radius: 70, degrees: 105, rise: -6)
            .Straight(310).In(Setting.Open).Under(Fossil, along: 0.68f).With(Boulder(4.4f), Barrel(-1), Crate(1), Barrel(0))
            .DriftBend(Side.Right, radius: 70, degrees: 90)
            .Oil(35, Lane.Right).Facing(OilField, beyond: 80, right: 30)
            .Bend(Side.Left, radius: 80, degrees: 150, rise: 9).In(Setting.Canyon)
            .Jump(angle: 30, gap: 33, drop: 4)
            .Climb(150, rise: 11).In(Setting.Grove).With(Boulder(-4.4f), Brush(3), Crate(0))
            .DriftBend(Side.Left, radius: 80, degrees: 100, rise: 4).In(Setting.Ridge)
            .Jump(angle: 30, gap: 33, drop: 12).Under(StoneArch, along: 0.92f)
            .Sand(45, Lane.Left)
            .DriftBend(Side.Right, radius: 80, degrees: 80).In(Setting.Canyon)
            .Rollers(110, humps: 3).With(Boulder(4.4f), Barrel(-2), Barrel(0))
            .Bend(Side.Left, radius: 75, degrees: 95)
            .Jump(angle: 29, gap: 30)
            .Bend(Side.Left, radius: 90, degrees: 80).With(Cone(-2), Cone(0), Cone(2))
            .Straight(90));
}
