namespace Veldrun.Content.Screens;

/// <summary>
/// The name and points of a drift or a trick, in the sky above the road, and the shout for a takedown below it, in the
/// band of a lesson's title. A sign over the road that climbs into the trick's way sends the panel down under it.
/// </summary>
internal static class ActionPanel
{
    /// <summary>More turns than the longest flight has time for.</summary>
    private const int TurnSlots = 8;

    /// <param name="tab">The action tab, which stands aside while a sign sends the trick down to it.</param>
    public static void AddTo(Node parent, Node tab)
    {
        const float TakedownHeight = 170f;
        var bottom = HudBands.Cue + TakedownHeight / 2f;
        var panel = parent.Group("Actions", At.Top(900f, bottom - HudBands.Trick, y: HudBands.Trick));
        var body = panel.Group("Body");

        var action = body.Group("Action", At.TopBand(HudBands.TrickHeight)).Turned(3f);
        var name = action.Heading("", 100f, At.TopBand(124f));
        var plate = action.Panel("Points", Theme.Plate, At.Top(250f, 88f, y: 128f));
        var points = plate.Legend(Icons.Bolt, "0", 56f);
        points.Color = Palette.Cyan;
        Node[] slots = [.. Enumerable.Range(0, TurnSlots).Select(_ => action.Group("Turns", At.Top(230f, 96f, 250f, 124f)).Hidden())];

        var band = body.Group("Takedown band", At.BottomBand(TakedownHeight, inset: 120f));
        band.Add(new GivesWayToLessons { Group = band.Add(new CanvasGroup()) });
        var takedown = band.Group("Takedown").Turned(-6f);
        var shout = takedown.Heading("", 104f, At.TopBand(120f), Palette.Orange);

        var view = panel.Add(new ActionHud3DView
        {
            ActionBody = body,
            ActionNameText = name,
            ActionPointsText = points,
            ActionPointsMultiplyers = slots,
            ActionPointsMultiplierText = [.. slots.Select(AddBonus)],
            TakedownNameText = shout,
            TakedownPointsText = takedown.Legend(Icons.Bolt, "", 52f, At.BottomBand(64f)),
            Animator = PopAnimator(action),
            TakedownAnimator = PopAnimator(takedown),
            SuccsesBoostSound = panel.Cue(HudClips.TrickLanded, 0.45f),
            FailedBoostSound = panel.Cue(HudClips.TrickFailed, 0.4f),
            ScoreLoop = panel.Cue(HudClips.Score, 0.2f),
        });
        panel.Add(new SignDodge
        {
            Panel = view,
            Title = name,
            Points = plate.RectTransform,
            MaxDrop = HudBands.TrickDrop,
            Fade = body.Add(new CanvasGroup()),
            Tab = tab.Add(new CanvasGroup()),
            TabDrop = HudBands.Tab - HudBands.Trick - HudBands.TrickHeight,
        });
    }

    private static Label AddBonus(Node slot) =>
        slot.Panel("Plate", Tone.Gold.Tag).PopsIn(from: 1.8f).Legend(Icons.Spin, "", 48f, At.Fill(new Insets(16f, 0f)));

    private static Animator PopAnimator(Node node)
    {
        var group = node.Add(new CanvasGroup { Alpha = 0f });
        var appear = Pose(Curve.Through((0f, 0f), (0.08f, 1f)), Curve.Through((0f, 0.4f), (0.13f, 1.18f), (0.26f, 1f)));
        var vanish = Pose(Curve.Linear(0f, 1f, 0.22f, 0f), Curve.Linear(0f, 1f, 0.22f, 0.8f));
        var graph = new AnimatorGraph()
            .State("Hidden")
            .State("Shown", appear)
            .State("Leaving", vanish)
            .FromAnyState("Shown", 0f, When.Trigger("IsActive"))
            .Transition("Shown", "Leaving", 0f, When.Trigger("IsInactive"));
        return node.Add(new Animator { Graph = graph });

        AnimationClip Pose(Curve alpha, Curve scale) =>
            new AnimationClip().Drive(alpha, value => group.Alpha = value).Drive(scale, value => node.Transform.LocalScale = new Vector3(value));
    }
}
