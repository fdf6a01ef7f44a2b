using static Veldrun.Content.Tracks.Prop;

namespace Veldrun.Content.Tracks;

/// <summary>The two races that teach. Their set pieces come in the order of the lessons, and nothing on them can hurt.</summary>
public static class TutorialLevels
{
    /// <summary>A drift each way, a jump on to plain road, a long straight for the nitro, and a spare drift.</summary>
    public static Level FirstRace { get; } = new(Id: 1, Bots: 4, Difficulty: 0, ForestThemes.SpringMorning,
        Track.Loop("Rookie Meadow", LevelBiom.Forest)
            .Straight(60).In(Setting.Open).Facing(Aircraft.Balloons, beyond: 150)
            .DriftBend(Side.Left, radius: 90, degrees: 85)
            .Climb(210, rise: 7).In(Setting.Grove)
            .DriftBend(Side.Right, radius: 100, degrees: 80)
            .Straight(110)
            .Bend(Side.Left, radius: 95, degrees: 180, rise: 6)
            .Straight(60)
            .Jump(angle: 27, drop: 4).In(Setting.Open)
            .Descend(390, drop: 6).In(Setting.Open).Facing(Aircraft.Balloons, beyond: 110, right: 10)
            .DriftBend(Side.Left, radius: 95, degrees: 90)
            .Rollers(190, humps: 3).In(Setting.Grove)
            .Straight(150).With(Cone(-2), Cone(0), Cone(2), Crate(-3))
            .Bend(Side.Left, radius: 95, degrees: 85));

    /// <summary>Three jumps that cannot be missed; the second hangs long enough for three turns.</summary>
    public static Level Spinning { get; } = new(Id: 2, Bots: 4, Difficulty: 1, ForestThemes.HighSummer,
        Track.Loop("Big Air Valley", LevelBiom.Forest)
            .Jump(angle: 32, drop: 6).In(Setting.Open).Facing(Aircraft.Airship, beyond: 120)
            .Bend(Side.Right, radius: 95, degrees: 75, rise: 12)
            .Climb(260, rise: 21).In(Setting.Grove)
            .DriftBend(Side.Right, radius: 85, degrees: 95, rise: 8)
            .Straight(120).In(Setting.Ridge)
            .BigAir(angle: 35, drop: 28).In(Setting.Open).Facing(Aircraft.Airship, beyond: 90)
            .Straight(110)
            .Bend(Side.Right, radius: 95, degrees: 110)
            .Jump(angle: 32, drop: 8)
            .Rollers(170, humps: 2).In(Setting.Grove)
            .DriftBend(Side.Right, radius: 105, degrees: 80)
            .Straight(80).In(Setting.Open));
}
