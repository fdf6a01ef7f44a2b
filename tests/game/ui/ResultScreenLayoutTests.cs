/*
 * Finishes a race with a chosen number of bots and checks that the parts of the result screen and
 * podium do not cover one another. ToResults brings the race to rest on its results, and
 * InEachWindow then repeats the checks at each window size. Flat UI and objects of the 3D stage
 * are both turned into upright rectangles in window pixels, where Y grows upwards, so that they
 * can be compared directly.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Ui;

/// <summary>The result screen and the podium behind it, measured in window pixels once everything has come to rest.</summary>
public sealed class ResultScreenLayoutTests
{
    private static readonly (int Width, int Height)[] WindowSizes =
        [(540, 960), (1280, 720), (720, 1280), (1080, 1080), (900, 700)];

    private static ResultScreenView View => Scenes.FindFirst<ResultScreenView>()!;

    private static Scene Stage => Scenes.Find(SceneNames.RaceResult)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTitleStandsClearOfTheCountersAndOfTheNameTags(bool playerWins)
    {
        using var race = ToResults(bots: 7, playerWins);
        // The parent of each currency text is measured, so that the whole counter is kept clear
        // and not just its digits.
        var counters = new[] { View.CurrentSoftCurrencyText, View.CurrentHardCurrencyText }.Select(text => text.Node.Parent!);
        foreach (var size in InEachWindow(race))
        {
            var title = Ink(Title);
            Assert.All(counters, counter =>
                AssertApart(title, counter.RectTransform.ScreenRect, $"the title and {counter.Name} at {size}"));
            // Asks for more than no overlap: the top of each tag must lie at or below the bottom
            // of the title, wherever the tag stands sideways.
            Assert.All(Tags(), tag =>
                Assert.True(tag.Max.Y <= title.Min.Y, $"A name tag reaches {tag.Max.Y}, over {title.Min.Y}, at {size}"));
        }
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void TheStandingsLeaveTheStepsAndTheFourthSpotInView(int bots, bool playerWins)
    {
        using var race = ToResults(bots, playerWins);
        foreach (var size in InEachWindow(race))
        {
            var (standings, window) = (Standings(), new Rect(0f, 0f, Screen.Width, Screen.Height));
            var steps = Steps();
            // Fixes the number of rows and steps first, since the loop below would pass without
            // checking anything if no step were found.
            Assert.Equal((bots + 1, 3), (View.FindAllInChildren<LeaderBoardElementView>().Count, steps.Count));
            foreach (var (step, box) in steps)
            {
                AssertApart(standings, box, $"the standings and {step} at {size}");
                Assert.True(Inside(window, box), $"{step} leaves the window at {size}");
            }

            // The rider off the podium is checked only in the cases where the player finishes
            // last.
            if (!playerWins)
                AssertApart(standings, FourthSpot(), $"the standings and the rider off the podium at {size}");
        }
    }

    /// <summary>A race of so many bots on the ring, finished with the player first or last, and its results at rest.</summary>
    private static RingRace ToResults(int bots, bool playerWins)
    {
        var race = RingRace.Started(new() { Bots = bots, GridRows = bots });
        race.FinishAll(playerFirst: playerWins);
        race.Game.RunUntil(GameStateId.Results);
        // Waits for both the view and a character on the stage, as either can turn up first. The
        // stage scene may not be loaded yet, which the null check allows for.
        race.Host.RunUntil(() => Scenes.FindFirst<ResultScreenView>() is not null
            && Scenes.Find(SceneNames.RaceResult)?.FindFirst<CharacterSkinView>() is not null);
        race.Host.Run(3f);
        Assert.Empty(race.Host.Errors);
        return race;
    }

    /// <summary>
    /// The iterator resizes the window only when the loop asks for the next size, so the body runs
    /// while that size is in force. Collecting the results into a list first would leave every
    /// check at the last size.
    /// </summary>
    private static IEnumerable<string> InEachWindow(RingRace race)
    {
        foreach (var (width, height) in WindowSizes)
        {
            race.Host.Resize(width, height);
            race.Host.Frames(3);
            yield return $"{width}x{height}";
        }
    }

    /// <summary>
    /// Exactly one label may carry either title, or Single throws.
    /// </summary>
    private static Label Title => View.FindAllInChildren<Label>().Single(label => label.Text is "Podium!" or "Keep pushing!");

    /// <summary>
    /// The upright box that a line of display type inks, in window pixels: its capitals with their outline on every side,
    /// the shadow below and the lean to the right, turned and scaled as the label is.
    /// </summary>
    private static Rect Ink(Label label)
    {
        var (layout, style, rect) = (label.Layout, label.Style, label.RectTransform.Rect);
        var size = layout.Glyphs[0].Size;
        var outer = (style.Fatten + style.Outline) * size;
        // Centres the text in the label: a rectangle of 400 by 100 around text of 300 by 60 starts
        // the capitals 50 in and 20 up.
        var capitals = rect.Min + (rect.Size - layout.Size) / 2f;
        // Only a shadow that falls downwards lowers the box. An offset of -0.1 at size 50 takes it
        // 5 further down, and a positive offset adds nothing.
        var low = capitals - new Vector2(outer, outer - MathF.Min(style.ShadowOffset.Y * size, 0f));
        // The lean moves the top of the text to the right in proportion to its height: a slant of
        // 0.2 over 60 adds 12.
        var high = capitals + layout.Size + new Vector2(outer + style.Slant * layout.Size.Y, outer);
        // All four corners are needed, because on a turned label any of them can be the outermost.
        Vector2[] corners = [low, high, new(low.X, high.Y), new(high.X, low.Y)];
        return Enclose(corners.Select(corner => Vector2.Transform(corner, label.RectTransform.LocalToScreen)));
    }

    /// <summary>Every part of every row as drawn, the player's highlight included.</summary>
    private static Rect Standings() => Enclose(View.FindAllInChildren<LeaderBoardElementView>()
        .SelectMany(row => row.Node.Descendants())
        .Where(node => node.ActiveInHierarchy && node.Get<Graphic>() is not null)
        .SelectMany(node => Corners(node.RectTransform.ScreenRect)));

    private static List<(string Name, Rect Box)> Steps() => [.. Stage.FindAll<MeshRenderer>()
        .Where(step => step.Node.Name.StartsWith("Step ", StringComparison.Ordinal))
        .Select(step => (step.Node.Name, Projected(Corners(step.WorldBounds))))];

    private static IEnumerable<Rect> Tags() => Stage.FindAll<NameElementViewResultScreen>().Select(tag =>
    {
        // The tag's background is measured in the world and then projected, since the tags stand
        // on the stage and not in the screen's UI.
        var (middle, half) = (tag.Background.Transform.Position, tag.Background.Size / 2f);
        return Projected([middle + new Vector3(-half.X, -half.Y, 0f), middle + new Vector3(half.X, half.Y, 0f),
            middle + new Vector3(-half.X, half.Y, 0f), middle + new Vector3(half.X, -half.Y, 0f)]);
    });

    /// <summary>The rider who missed the podium, from the head down to the floor under each bone.</summary>
    private static Rect FourthSpot()
    {
        // The last spot is the one off the podium. Each bone is used twice, once where it is and
        // once dropped to the height of the spot's parent, so the box reaches the floor even below
        // raised limbs.
        var spot = Stage.FindFirst<ResultScreenCharacterSkinController>()!.Spots[^1].TargetTransform;
        var bones = spot.Node.Descendants().Select(node => node.Transform.Position).ToList();
        var floor = spot.Node.Parent!.Transform.Position.Y;
        return Projected([.. bones, .. bones.Select(bone => bone with { Y = floor })]);
    }

    /// <summary>
    /// The depth is dropped after projection, leaving the smallest upright box around the points on
    /// the screen.
    /// </summary>
    private static Rect Projected(IEnumerable<Vector3> points) =>
        Enclose(points.Select(point => Camera.Main!.WorldToScreen(point)).Select(point => new Vector2(point.X, point.Y)));

    /// <summary>
    /// Two choices on each axis give the eight corners of the box, any of which can be outermost
    /// once seen in perspective.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Bounds bounds) =>
        from x in new[] { bounds.Min.X, bounds.Max.X }
        from y in new[] { bounds.Min.Y, bounds.Max.Y }
        from z in new[] { bounds.Min.Z, bounds.Max.Z }
        select new Vector3(x, y, z);

    /// <summary>
    /// Two opposite corners are enough here, because the rectangle is upright and Enclose looks
    /// only for the extremes.
    /// </summary>
    private static IEnumerable<Vector2> Corners(Rect rect) => [rect.Min, rect.Max];

    private static Rect Enclose(IEnumerable<Vector2> points)
    {
        // Turned into a list because it is gone through twice. With no points Aggregate throws, so
        // a missing object fails the test instead of giving an empty box.
        var list = points.ToList();
        return Rect.FromCorners(list.Aggregate(Vector2.Min), list.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Touching the edge counts as inside.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static void AssertApart(Rect a, Rect b, string what) =>
        Assert.False(a.Overlaps(b), $"{what} meet: {a}, {b}");
}
