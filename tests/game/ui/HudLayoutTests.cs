/*
 * Measures where the race HUD draws its cues, in window pixels, and checks that they stay clear of
 * each other, of the top bar and of overhead signs. The tests start a ring race, raise the cues
 * through the game's own systems, run some frames and compare rectangles. Letters, Drawn and Trick
 * turn what is on screen into those rectangles, and DrawnAlpha tells whether a cue can be seen.
 * One test calls the sign-dodging calculation directly with plain numbers.
 */
using Veldrun.Game.Tests.Race;

namespace Veldrun.Game.Tests.Ui;

/// <summary>The race HUD's cues all at once, in windows from portrait to landscape: each keeps to a place of its own, or gives way.</summary>
public sealed class HudLayoutTests
{
    private static readonly RingRace.Setup Rookie = new() { PlayerLevel = 1 };

    private static HUDView Hud => Scenes.FindFirst<HUDView>()!;

    private static IDialogService Dialogs(RingRace race) => race.Game.Resolve<IDialogService>();

    public static TheoryData<int, int> Sizes => new() { { 540, 960 }, { 1280, 720 }, { 720, 1280 }, { 1080, 1080 }, { 900, 700 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void ATricksTitleALessonATakedownAndTheTabNeverMeetAsTheyPopIn(int width, int height)
    {
        using var race = RingRace.Started(Rookie);
        race.Host.Resize(width, height);
        race.Host.Run(1f);
        var (panel, tab) = (Scenes.FindFirst<ActionHud3DView>()!, Scenes.FindFirst<ActionHudView>()!);
        // Collected before any cue starts, so the list holds only what the top bar normally shows;
        // fully transparent graphics are left out.
        var top = Hud.Node.Find("Top")!.FindAllInChildren<Graphic>().Where(graphic => graphic.Alpha > 0f).ToList();

        StartLongestTrick(race);
        race.Player.VehicleController.NotifyPlayerHitBot();
        Dialogs(race).CallDialog<TutorialDialogView>(new TutorialDialogArgs { TutorialTitle = "swipe drift", ShowCloseButton = false }).Forget();
        // Holds, for each cue, the box around every place it took up during the 30 frames.
        // Comparing these is stricter than comparing frame by frame, since cues that cross the
        // same spot at different times also fail.
        var swept = new Dictionary<string, Rect>();
        for (var frame = 0; frame < 30; frame++)
        {
            race.Host.Frame();
            var lesson = Scenes.FindFirst<TutorialDialogView>()!;
            Sweep("trick", Trick(Scenes.FindFirst<SignDodge>()!));
            Sweep("takedown", Letters(panel.TakedownNameText), Letters(panel.TakedownPointsText));
            Sweep("lesson", Letters(lesson.TutorialTitle), Scenes.FindFirst<PlateBehindText>()!.Plate.RectTransform.ScreenRect);
            Sweep("tab", tab.ActionBody.ScreenRect);
        }

        // The tab must have reached its resting place, or the sweep would have missed the end of
        // its slide.
        Assert.Equal(0f, tab.ActionBody.AnchoredPosition.X);
        // Four cues make six pairs, and lesson with takedown is the one left out, because those
        // two share a place and take turns.
        foreach (var (a, b) in new[] { ("trick", "lesson"), ("trick", "takedown"), ("trick", "tab"), ("lesson", "tab"), ("takedown", "tab") })
            Assert.False(swept[a].Overlaps(swept[b]), $"The {a} at {swept[a]} meets the {b} at {swept[b]}");
        foreach (var cue in new[] { "trick", "lesson", "takedown" })
            Assert.All(top, graphic => Assert.False(swept[cue].Overlaps(Drawn(graphic)), $"The {cue} at {swept[cue]} meets {graphic.Node.Parent?.Name} at {Drawn(graphic)}"));

        // The takedown shares the lesson's band, and waits for it.
        Assert.Equal(0f, DrawnAlpha(panel.TakedownNameText.Node));
        Dialogs(race).CloseDialog<TutorialDialogView>();
        // A fresh hit after the lesson has closed must show the takedown at full strength within
        // 0.3 seconds.
        race.Player.VehicleController.NotifyPlayerHitBot();
        race.Host.Run(0.3f);
        Assert.Equal(1f, DrawnAlpha(panel.TakedownNameText.Node));

        void Sweep(string name, params Rect[] rects)
        {
            // The first rectangle starts the box as it is; starting from an empty one would
            // stretch every box to the origin.
            foreach (var rect in rects)
                swept[name] = swept.TryGetValue(name, out var so) ? Rect.Union(so, rect) : rect;
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void ATrickDropsBelowASignInItsWayWhileTheTabStandsAsideAndComesBackWhenItHasGone(int width, int height)
    {
        using var race = RingRace.Started(Rookie);
        race.Host.Resize(width, height);
        race.Host.Run(1f);
        StartLongestTrick(race);
        race.Host.Run(0.5f);
        var dodge = Scenes.FindFirst<SignDodge>()!;
        var tab = Scenes.FindFirst<ActionHudView>()!;
        var trick = Trick(dodge);

        // A board ahead of the camera, and carried with it, drawn over the trick's points.
        var camera = Camera.Main!;
        var sign = camera.Node.AddChild("Board").Add(new OverheadSign { HalfSize = new Vector3(6f, 2.5f, 0.6f) });
        // As a child of the camera the board stays at the same pixels, so any later change in the
        // overlap comes from the trick moving.
        sign.Transform.LocalPosition = Ahead(dodge.Points.ScreenCenter, metres: 30f, camera);
        race.Host.Frame();
        // Proves that the board really is in the way; without this the later check for no overlap
        // could pass for nothing.
        Assert.True(trick.Overlaps(sign.ScreenRect(camera)!.Value));

        race.Host.Run(1.5f);
        var board = sign.ScreenRect(camera)!.Value;
        Assert.False(Trick(dodge).Overlaps(board), $"The trick at {Trick(dodge)} meets the sign at {board}");
        // Y grows upwards here, so below means that the trick's top edge is under the board's
        // bottom edge.
        Assert.True(Trick(dodge).Max.Y < board.Y, "The trick stands below the sign");
        Assert.Equal(0f, DrawnAlpha(tab.ActionBody.Node));

        sign.Node.Destroy();
        race.Host.Run(1f);
        Assert.Equal((0f, 1f), (MathF.Round(dodge.Drop, 1), DrawnAlpha(tab.ActionBody.Node)));
        // With the sign gone the trick returns to within half a pixel of its first height.
        Assert.Equal(trick.Y, Trick(dodge).Y, 0.5f);
    }

    /// <summary>
    /// The trick spans 200 to 300 in height. A sign from 180 to 230 needs a drop of 300 - 180 + 10
    /// = 130, which puts the trick's top at 170. One from 145 to 195 does not touch it but lies
    /// within the margin of 10, so it still causes a drop of 165. One starting at 50 would need
    /// 260, more than the limit of 250, so the trick stays put.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 0f)]
    [InlineData(0f, 400f, 50f, 0f)]
    [InlineData(500f, 180f, 50f, 0f)]
    [InlineData(0f, 180f, 50f, 300f - 180f + 10f)]
    [InlineData(0f, 145f, 50f, 300f - 145f + 10f)]
    [InlineData(0f, 50f, 200f, 0f)]
    public void ATrickDropsJustBelowASignInItsWayAndNotForOneAsideOrOneTooLowToClear(float x, float y, float height, float expected)
    {
        const float Margin = 10f;
        var (trick, sign) = (new Rect(0f, 200f, 300f, 100f), new Rect(x, y, 200f, height));
        var drop = SignDodge.DropToClear(trick, sign, Margin, maxDrop: 250f);

        Assert.Equal(expected, drop);
        // Where there is a drop, the lowered top must clear the sign by the full margin; the small
        // allowance is for float rounding.
        if (drop > 0f)
            Assert.True(trick.Max.Y - drop <= sign.Y - Margin + 1e-3f);
    }

    [Fact]
    public void ATipStandsAsideWhileALessonAsksSomethingAndNotForAFingerAlone()
    {
        using var race = RingRace.Started(Rookie);
        var dialogs = Dialogs(race);
        dialogs.CallDialog<TutorialTipDialogView>(new TutorialTipDialogArgs { PointerType = TutorialPointerType.Both }).Forget();
        race.Host.Run(0.5f);
        var tip = Scenes.FindFirst<TutorialTipDialogView>()!.TipParent;
        Assert.True(tip.ActiveInHierarchy);

        dialogs.CallDialog<TutorialDialogView>(new TutorialDialogArgs { TutorialTitle = "swipe drift", ShowCloseButton = false }).Forget();
        race.Host.Run(0.5f);
        Assert.False(tip.ActiveInHierarchy);

        dialogs.CloseDialog<TutorialDialogView>();
        race.Host.Run(0.5f);
        Assert.True(tip.ActiveInHierarchy);

        // This dialog is of the same type as the lesson, but with PointerOnly it asks nothing, so
        // the tip has to stay.
        dialogs.CallDialog<TutorialDialogView>(new TutorialDialogArgs { PointerOnly = true, PointerTarget = Hud.PauseButton!.Transform }).Forget();
        race.Host.Run(0.5f);
        Assert.True(tip.ActiveInHierarchy);
    }

    private static void StartLongestTrick(RingRace race)
    {
        // The name with the most characters serves as the hardest case for fitting a title.
        var longest = race.Game.Resolve<TricksOneSwipeSettings>().TrickDefinitions.Select(trick => trick.GetTrickData())
            .MaxBy(trick => trick.TrickName.Length)!;
        race.Game.Resolve<TrickSystem>().TrickModels[race.Player].StartTrickCommand.Execute(longest);
    }

    private static Rect Trick(SignDodge dodge) => Rect.Union(Letters(dodge.Title), dodge.Points.ScreenRect);

    /// <summary>Where a point so many metres ahead of the camera must stand, in its space, to be drawn at <paramref name="pixel"/>.</summary>
    private static Vector3 Ahead(Vector2 pixel, float metres, Camera camera)
    {
        // Maps the pixel to -1 to 1 across the window: 960 in a width of 1280 gives 0.5.
        // Multiplied by the half extents, which are per metre of depth, and by the distance, that
        // gives the offset from the camera's axis.
        var centred = pixel / Screen.Size * 2f - Vector2.One;
        var half = Camera.HalfExtents(camera.FieldOfView);
        return new Vector3(centred.X * half.X * metres, centred.Y * half.Y * metres, metres);
    }

    /// <summary>
    /// Multiplies the alpha of every canvas group from the node up to the root, so 0.5 inside 0.5
    /// gives 0.25 and one hidden parent gives 0. A node without a group counts as 1.
    /// </summary>
    private static float DrawnAlpha(Node node)
    {
        var alpha = 1f;
        for (var at = node; at is not null; at = at.Parent)
            alpha *= at.Get<CanvasGroup>()?.Alpha ?? 1f;
        return alpha;
    }

    /// <summary>
    /// A label's rectangle can be larger than its text, so labels are measured by their letters to
    /// avoid false overlaps.
    /// </summary>
    private static Rect Drawn(Graphic graphic) => graphic is Label label ? Letters(label) : graphic.RectTransform.ScreenRect;

    /// <summary>The upright box of window pixels that a centred label's letters take up, turned and scaled with it.</summary>
    private static Rect Letters(Label label)
    {
        var (centre, half) = (label.RectTransform.Rect.Center, label.Layout.Size / 2f);
        // All four corners are transformed before the extremes are taken, because on a turned
        // label any of them may be the outermost.
        var corners = new Vector2[] { new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f) }
            .Select(side => Vector2.Transform(centre + side * half, label.RectTransform.LocalToScreen)).ToList();
        return Rect.FromCorners(
            new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
            new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
    }

}
