/*
 * Describes the forest races as chains of pieces in the order they are ridden, each wrapped in a
 * Level with its look and field. A second With or In on a piece replaces the first, while landmark
 * calls add to those already there; used before any verb, they would all alter the start piece.
 * Inserting a piece shifts the index of those after it, and with it the ZoneId that ties triggers
 * to paint and names pieces in analytics. The bends of each lap sum to 360 degrees one way, so a
 * change to one needs an answering change in another.
 */
using static Veldrun.Content.Tracks.Prop;
using static Veldrun.Content.World.ForestLandmarks;

namespace Veldrun.Content.Tracks;

/// <summary>The forest races, from the easiest to the hardest.</summary>
public static class ForestLevels
{
    /// <summary>
    /// Right bends of 90, 130, 50, 110 and 85 degrees less left bends of 45 and 60 make 360 to the
    /// right. A negative right means left, so the windmill stands 26 m left of the line and 125 m
    /// past the end of the 50 m straight, which is 175 m from where that straight begins.
    /// </summary>
    public static Level PineRidge { get; } = new(Id: 101, Bots: 4, Difficulty: 1, ForestThemes.Noon,
        Track.Loop("Pine Ridge", LevelBiom.Forest)
            .DriftBend(Side.Right, radius: 90, degrees: 90)
            .Climb(140, rise: 12).In(Setting.Grove)
            .Bend(Side.Left, radius: 110, degrees: 45, rise: 4)
            .Jump(angle: 28).In(Setting.Open)
            .Straight(50).In(Setting.Open).Facing(Windmill, beyond: 125, right: -26)
            .DriftBend(Side.Right, radius: 75, degrees: 130)
            .Rollers(160, humps: 3).In(Setting.Ridge)
            .Ramp(Lane.Middle)
            .Bend(Side.Right, radius: 120, degrees: 50, rise: -8).In(Setting.Grove)
            .Mud(40, Lane.Right).In(Setting.Grove)
            .Straight(90).With(Cone(-1), Crate(2.5f), Cone(1))
            .DriftBend(Side.Left, radius: 105, degrees: 60)
            .Descend(60, drop: 3)
            .Bend(Side.Right, radius: 90, degrees: 110).In(Setting.Canyon)
            .Jump(angle: 29, gap: 22)
            .Straight(100).With(Barrel(-2.5f), Barrel(2.5f))
            .DriftBend(Side.Right, radius: 90, degrees: 85)
            .Straight(200).In(Setting.Grove));

    /// <summary>
    /// A setting covers a whole piece, which is why the run over the lake is three straights: open
    /// ground for 60 m, a bridge for 280 m and open ground for 40 m. Joined into one they could
    /// have only one setting. The lighthouse stands 0.7 of the way along the bridge, at 196 m, and
    /// 36 m to the right.
    /// </summary>
    public static Level MirrorLake { get; } = new(Id: 102, Bots: 5, Difficulty: 2, ForestThemes.LakeDawn,
        Track.Loop("Mirror Lake", LevelBiom.Forest)
            .DriftBend(Side.Left, radius: 100, degrees: 75)
            .Straight(60).In(Setting.Open)
            .Straight(280).In(Setting.Bridge).Passing(Lighthouse, Side.Right, away: 36, along: 0.7f)
            .Straight(40).In(Setting.Open)
            .DriftBend(Side.Left, radius: 80, degrees: 120, rise: 5)
            .Ramp(Lane.Left).In(Setting.Grove)
            .Ford(45, Lane.Left)
            .DriftBend(Side.Right, radius: 90, degrees: 80, rise: 6)
            .Climb(100, rise: 6).With(Crate(-2), Brush(3.5f), Crate(1.5f))
            .Bend(Side.Left, radius: 80, degrees: 125).In(Setting.Grove)
            .Jump(angle: 30, gap: 26, drop: 6)
            .Rollers(160, humps: 3)
            .Bend(Side.Left, radius: 130, degrees: 60, rise: -7).With(Barrel(0), Cone(-3), Barrel(3))
            .Jump(angle: 27, drop: 4).In(Setting.Open)
            .DriftBend(Side.Left, radius: 105, degrees: 60)
            .Straight(160).In(Setting.Grove).Under(CoveredBridge, along: 0.4f));

    /// <summary>
    /// The stretch from the first mud patch to the 130 m straight lies between the ATV gate and the
    /// MOTORCYCLE gate, so the gates must keep their order and a piece added there joins that
    /// section. Rollers take a hump height of 1.6 m unless told otherwise; these ask for 1.8 m.
    /// </summary>
    public static Level AmberHollow { get; } = new(Id: 103, Bots: 5, Difficulty: 4, ForestThemes.Autumn,
        Track.Loop("Amber Hollow", LevelBiom.Forest)
            .Ramp(Lane.Right).In(Setting.Grove)
            .DriftBend(Side.Right, radius: 75, degrees: 115, rise: 6)
            .Climb(100, rise: 8).With(Brush(-3.5f), Crate(0), Brush(3.5f))
            .DriftBend(Side.Left, radius: 85, degrees: 80, rise: 5).In(Setting.Grove)
            .Straight(180).In(Setting.Open).Under(CastleGate, along: 0.8f)
            .Bend(Side.Right, radius: 85, degrees: 140)
            .Jump(angle: 29, gap: 28, drop: 9)
            .MorphGate(VehicleType.ATV)
            .Mud(45, Lane.Left).In(Setting.Grove)
            .Rollers(130, humps: 3, height: 1.8f).In(Setting.Grove)
            .Mud(45, Lane.Right).In(Setting.Grove)
            .DriftBend(Side.Right, radius: 95, degrees: 100, rise: -6)
            .Straight(130).With(Boulder(-4.4f), Barrel(1), Barrel(-1))
            .MorphGate(VehicleType.MOTORCYCLE)
            .Bend(Side.Left, radius: 115, degrees: 55).In(Setting.Canyon)
            .Jump(angle: 28, drop: 4)
            .DriftBend(Side.Right, radius: 70, degrees: 140)
            .Straight(130).In(Setting.Grove).Under(CoveredBridge, along: 0.45f));

    /// <summary>
    /// The three cones on the last bend run from right to left, the way the road turns. That bend
    /// is about 133.5 m long, so they stand near 22, 67 and 111 m, at 2, 0 and -2 m from the centre
    /// line. The waterfall is measured from the end of the ford, 120 m ahead and 22 m to the right.
    /// </summary>
    public static Level ThunderFalls { get; } = new(Id: 104, Bots: 6, Difficulty: 5, ForestThemes.Redwoods,
        Track.Loop("Thunder Falls", LevelBiom.Forest)
            .Straight(130).In(Setting.Grove).Under(HollowLog, along: 0.55f)
            .DriftBend(Side.Left, radius: 75, degrees: 130, rise: 7).In(Setting.Grove)
            .Climb(130, rise: 9).With(Boulder(4.4f), Crate(-1), Crate(1))
            .DriftBend(Side.Right, radius: 80, degrees: 80, rise: 6).In(Setting.Canyon)
            .Jump(angle: 30, gap: 30, drop: 8).In(Setting.Open)
            .Ford(50, Lane.Middle).In(Setting.Open).Facing(Waterfall, beyond: 120, right: 22)
            .DriftBend(Side.Left, radius: 72, degrees: 140)
            .Ramp(Lane.Right).In(Setting.Grove)
            .Rollers(120, humps: 3).In(Setting.Grove).With(Brush(-3), Barrel(0), Brush(3))
            .Bend(Side.Left, radius: 95, degrees: 50, rise: -6).In(Setting.Canyon)
            .Straight(170).In(Setting.Bridge)
            .DriftBend(Side.Right, radius: 100, degrees: 65)
            .Mud(40, Lane.Left)
            .Bend(Side.Left, radius: 80, degrees: 100, rise: -4).In(Setting.Grove)
            .Jump(angle: 29, gap: 27)
            .Bend(Side.Left, radius: 90, degrees: 85).With(Cone(2), Cone(0), Cone(-2))
            .Straight(120).In(Setting.Grove));

    /// <summary>
    /// The climbs and rising bends add up to 40 m, and the descents, falling bends and jump drops
    /// to 46 m. The two need only be roughly equal, since the loop is closed later, but a large
    /// change to one calls for a change to the other. The track's name without its spaces becomes
    /// the scene name, here FrostPeak, so renaming the track renames the scene.
    /// </summary>
    public static Level FrostPeak { get; } = new(Id: 105, Bots: 7, Difficulty: 7, ForestThemes.Winter,
        Track.Loop("Frost Peak", LevelBiom.Forest)
            .Climb(90, rise: 4).Facing(Snowman, beyond: 115, right: -26)
            .DriftBend(Side.Right, radius: 70, degrees: 115, rise: 9)
            .Ice(35, Lane.Left)
            .Climb(130, rise: 12).In(Setting.Grove).With(Boulder(4.4f), Crate(-1.5f), Brush(-4))
            .DriftBend(Side.Left, radius: 70, degrees: 110, rise: 9).In(Setting.Canyon)
            .Ramp(Lane.Left)
            .Bend(Side.Right, radius: 80, degrees: 160, rise: 6)
            .Straight(170).In(Setting.Ridge).Under(CableCar, along: 0.75f)
            .Jump(angle: 30, gap: 32, drop: 14).In(Setting.Open)
            .DriftBend(Side.Right, radius: 90, degrees: 85, rise: -8)
            .Ice(40, Lane.Right).In(Setting.Grove)
            .Descend(130, drop: 8).In(Setting.Grove).With(Boulder(-4.4f), Barrel(0), Barrel(2))
            .Bend(Side.Left, radius: 95, degrees: 50, rise: -4)
            .Jump(angle: 30, gap: 30, drop: 8)
            .DriftBend(Side.Right, radius: 80, degrees: 100, rise: -4)
            .Rollers(140, humps: 3)
            .Bend(Side.Right, radius: 95, degrees: 60).In(Setting.Grove)
            .Straight(80));
}
