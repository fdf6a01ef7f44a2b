/*
 * Checks the rules that TrackLayout.Of applies when it turns a list of pieces into a closed lap,
 * and the qualities that the shipped levels and tutorial tracks must have. The refusal tests run
 * from the Faults table, whose keys serve both as test cases and as the text expected in the
 * error. The other tests lay out real or made-up tracks and hold their joins, headings, spacing
 * and air times against fixed limits.
 */
using Veldrun.Content.Tracks;

namespace Veldrun.Game.Tests.Tracks;

public sealed class TrackTests
{
    /// <summary>
    /// Each key must be a fragment of the message that its own track provokes, so rewording a
    /// message in the layout means changing the key too. Track.Loop has already laid piece 0, so
    /// the first piece a function adds is piece 1.
    /// </summary>
    private static readonly Dictionary<string, Func<Track, Track>> Faults = new()
    {
        ["piece 1 (straight): it climbs at"] = track => track.Climb(60, rise: 18),
        ["piece 1 (gap jump): a slow bot clears a gap of"] = track => track.Jump(angle: 30, gap: 45),
        ["piece 1 (jump): a flight of 0.9 s is too short"] = track => track.Jump(angle: 12),
        ["piece 1 (mud patch): a slowdown of 10 m is not felt"] = track => track.Mud(10, Lane.All),
        ["piece 1 (bend): its radius of"] = track => track.Bend(Side.Left, 30, 40).Bend(Side.Right, 90, 40),
        ["piece 1 (drift bend): a drift zone must be 100 to 185 m"] = track => track.DriftBend(Side.Left, 90, 30).Bend(Side.Right, 90, 30),
        ["piece 1 (ramp): props may not stand"] = track => track.Ramp(Lane.Left).With(Prop.Cone(0)),
        ["piece 1 (straight): a prop 7 m from the centre line is off the road"] = track => track.Straight(80).With(Prop.Crate(7)),
        ["piece 1 (straight): a boulder must stand 3.5 m or more"] = track => track.Straight(80).With(Prop.Boulder(2)),
        ["piece 1 (straight): a racer who hits its boulder"] = track => track.Straight(60).With(Prop.Boulder(4)).Jump(angle: 28),
        ["its bends add up to 450 degrees"] = track => track.Bend(Side.Right, 90, 90),
        ["piece 1 (straight): the lap ends"] = track => track.Straight(50).BigAir(35, 0).BigAir(35, 0).BigAir(35, 0),
    };

    public static TheoryData<string> LevelNames => [.. Levels.All.Select(level => level.Track.Name)];

    public static TheoryData<string> Refusals => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void EveryLevelIsASmoothClosedLapOfAboutAMinute(string name)
    {
        var layout = TrackLayout.Of(Levels.All.Single(level => level.Track.Name == name).Track);

        Assert.InRange(layout.Length, 2300f, 3000f);
        foreach (var stretch in layout.Stretches)
        {
            // Compares the end of a piece with the road 1 mm further on, which puts the lookup
            // inside the next piece rather than on the border. For the last piece that point lies
            // past the end of the lap, so the closing join is tested too.
            var (end, next) = (stretch.FrameAt(stretch.Piece.Length), layout.At(stretch.End + 0.001f));
            Assert.InRange(Vector3.Distance(end.Position, next.Position), 0f, 0.05f);
            Assert.InRange(Quaternion.Angle(end.Rotation, next.Rotation), 0f, 0.5f);
        }
    }

    [Fact]
    public void ARoughLapIsClosedByItsPlainPiecesAndKeepsItsSetPieces()
    {
        // The bends turn 170 and 165 degrees, 335 in all, so the layout has to find the missing 25
        // before the lap can close.
        var track = Track.Loop("Rough", LevelBiom.Forest)
            .Jump(angle: 28, drop: 6).Bend(Side.Right, 100, 170).Straight(330).Ramp(Lane.Left).Bend(Side.Right, 110, 165);

        var layout = TrackLayout.Of(track);

        var last = layout.Stretches[^1];
        // The lap starts at the origin, so the length of the last position is the gap left at the
        // join.
        Assert.InRange(last.PositionAt(last.Piece.Length).Length(), 0f, 0.05f);
        Assert.Equal(360f, last.Heading + last.Piece.Turn, 0.01f);
        // The launch pieces must come out equal to those put in, and in the same order; closing
        // the lap may alter only other pieces.
        Assert.Equal(track.Pieces.OfType<LaunchPiece>(), layout.All<LaunchPiece>().Select(found => found.Piece));
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ATrackThatBreaksARuleIsRefusedByNameAndPiece(string complaint)
    {
        // The faulty pieces come first, then an oval whose two bends make the 360 degrees of a
        // lap. Faults that are not about the total cancel their own bends, as with 40 left and 40
        // right. The one that adds 90 gives 90 + 180 + 180 = 450, the figure in its key.
        var track = Faults[complaint](Track.Loop("Oval", LevelBiom.Forest))
            .Bend(Side.Right, 100, 180).Straight(400).Bend(Side.Right, 100, 180);

        var refusal = Assert.Throws<TrackException>(() => TrackLayout.Of(track));

        Assert.StartsWith("Track \"Oval\"", refusal.Message);
        Assert.Contains(complaint, refusal.Message);
    }

    [Fact]
    public void ATrackThatRunsCloseToItselfIsRefused()
    {
        // The turns add up properly, 180 + 70 - 140 + 70 + 180 = 360, so the sum of the bends
        // gives no ground for refusal. It is the bend to the left that draws the lap in at the
        // waist.
        var waisted = Track.Loop("Waisted", LevelBiom.Forest)
            .Bend(Side.Right, 80, 180).Bend(Side.Right, 80, 70).Bend(Side.Left, 80, 140).Bend(Side.Right, 80, 70)
            .Bend(Side.Right, 80, 180).Straight(66);

        Assert.Contains("comes within 70 m of piece 0", Assert.Throws<TrackException>(() => TrackLayout.Of(waisted)).Message);
    }

    [Fact]
    public void TheLevelsAreDistinctGrowHarderAndUseEveryFeature()
    {
        var pieces = Levels.All.SelectMany(level => level.Track.Pieces).ToList();

        // An id of 0 is left out of the count; the rest must give twelve different values.
        Assert.Equal(12, Levels.All.Select(level => level.Id).Where(id => id != 0).Distinct().Count());
        Assert.All(Levels.All, level => Assert.InRange(level.Bots, 4, StartPiece.BotSlots));
        // OrderBy is stable, so neighbours of equal difficulty pass in either order and only a
        // drop in difficulty fails.
        Assert.All(Levels.ByBiome, biome => Assert.Equal(biome.Levels.OrderBy(level => level.Difficulty), biome.Levels));
        // Set against the whole enum, so a new surface fails here until some level uses it. The
        // same goes for the kinds of prop below.
        Assert.Equal(Enum.GetValues<Surface>(), pieces.OfType<PatchPiece>().Select(patch => patch.Surface).Distinct().Order());
        Assert.Equal(Enum.GetValues<PropKind>(), pieces.SelectMany(piece => piece.Props).Select(prop => prop.Kind).Distinct().Order());
    }

    [Fact]
    public void TheTutorialTracksComeInTheOrderOfTheirLessons()
    {
        var lessons = TrackLayout.Of(TutorialLevels.FirstRace.Track).Stretches.Where(stretch => stretch.Piece.StartsWithTrigger).ToList();
        Assert.Equal(["drift bend", "drift bend", "jump", "drift bend"], lessons.Select(stretch => stretch.Piece.Kind));
        // Turns to opposite sides have opposite signs, so a negative product means that the first
        // two drifts go different ways.
        Assert.True(lessons[0].Piece.Turn * lessons[1].Piece.Turn < 0f);
        Assert.True(lessons[1].Start - lessons[0].End >= 150f);
        Assert.True(lessons[3].Start - lessons[2].End >= 300f);

        var airTimes = TutorialLevels.Spinning.Track.Pieces.OfType<LaunchPiece>()
            .Select(jump => Flight.Of(jump.Launch, new Takeoff(Takeoff.StockSpeed)).Seconds).ToList();
        // The list pattern also fixes the count: there must be exactly three flights, with the
        // long one in the middle.
        Assert.True(airTimes is [>= 1.6f, >= 2.8f, >= 1.6f]);
    }
}
