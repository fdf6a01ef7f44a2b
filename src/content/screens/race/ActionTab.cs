namespace Veldrun.Content.Screens;

/// <summary>
/// A tab that slides out of the left edge while a drift or a trick lasts: its name, its points with sparks as they
/// are earned, and its full turns. It stands below the panel in the sky and the lessons' titles under it, and above
/// the tips, at the side of the road, where the rider's arms and legs do not reach even in a trick.
/// </summary>
internal static class ActionTab
{
    private const float Width = 240f;
    private const float Height = 150f;

    /// <summary>The plate runs on past the edge, so that only its far end shows a corner.</summary>
    private const float Overhang = 60f;

    /// <summary>As many as the panel in the sky has.</summary>
    private const int TurnSlots = 8;

    public static Node AddTo(Node parent)
    {
        var holder = parent.Group("Action tab", At.TopLeft(Width, Height, y: HudBands.Tab));
        var body = holder.Group("Body");
        body.RectTransform.AnchoredPosition = new Vector2(-Width - Overhang, 0f);

        body.Picture(Theme.Plate, At.Fill(new Insets(-Overhang, 0f, 0f, 0f)));
        var name = body.Heading("", 40f, At.TopLeft(212f, 56f, x: 16f, y: 12f), align: TextAlign.Left);
        var points = body.Heading("0", 58f, At.BottomLeft(92f, 76f, x: 60f, y: 8f), Palette.Cyan, TextAlign.Left);
        body.Picture(Icons.Bolt, At.BottomLeft(50f, 50f, x: 12f, y: 20f), Palette.Yellow);
        Node[] turns = [.. Enumerable.Range(1, TurnSlots).Select(count => AddTurns(body, count))];

        holder.Add(new ActionHudView
        {
            ActionBody = body.RectTransform,
            ActionNameText = name,
            ActionPointsText = points,
            ActionPointsMultiplyers = turns,
            PointsVfx = AddSparks(body),
        });
        return holder;
    }

    private static Node AddTurns(Node body, int count)
    {
        var tag = body.Tag($"×{count}", Tone.Gold, At.BottomRight(78f, 58f, x: 10f, y: 18f));
        return tag.Node.Parent!.PopsIn(from: 1.6f).Hidden();
    }

    private static UiParticles AddSparks(Node body) => body.Group("Sparks", At.BottomLeft(150f, 80f, x: 10f)).Add(new UiParticles
    {
        Sprite = Icons.Spark,
        Colors = [Palette.Cyan, Palette.Yellow, Palette.Snow],
        Rate = 16f,
        Loop = true,
        Life = (0.35f, 0.6f),
        Speed = (60f, 220f),
        Angle = (20f, 160f),
        Size = (22f, 40f),
        Spin = 240f,
    });
}
