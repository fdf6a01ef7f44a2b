namespace Veldrun.Content.Screens;

/// <summary>One part on the workbench. The whole card is its button, and the keycap at its foot says what a press costs.</summary>
public static class PartCard
{
    private static readonly At Foot = At.BottomBand(108f, y: 22f, inset: 18f);

    public static VehiclePartButtonView AddTo(Node cards, VehiclePartType part, string title, Sprite icon)
    {
        var root = cards.Group($"{part}Card");
        var button = root.Hotspot($"Upgrade{part}");
        var card = button.Face.Panel("Card", Theme.Card);
        card.Heading(title, 33f, At.TopBand(50f, y: 22f, inset: 18f));
        card.Picture(Theme.Glow, At.Top(220f, 220f, y: 44f), Palette.Cyan.WithAlpha(0.45f));
        card.Picture(icon, At.Top(156f, 156f, y: 76f));
        var pips = card.Row("Levels", At.BottomBand(40f, y: 140f, inset: 20f), spacing: -3f, expand: true);

        var forMoney = card.Group("ForMoney");
        var tooDear = card.Group("TooDear");
        var video = card.Hotspot($"Watch{part}");
        video.Face.Keycap(Tone.Violet, Foot).Legend(Icons.Video, "Free", 40f, At.Fill(8f));

        var maxed = card.Panel("Maxed", Theme.Well, Foot);
        card.Group("PointerSpot", Foot).Add(new TutorialPointerSpot());
        maxed.Legend(Icons.Star, "Max", 42f).Color = Palette.Yellow;

        return root.Add(new VehiclePartButtonView
        {
            PartType = part,
            UpgradeButton = button,
            UpgradeButtonAdRw = video,
            UpgradeCostTexts = [Price(forMoney, Tone.Green), Price(tooDear, Tone.Grey)],
            CanUpgradeView = forMoney,
            CannotUpgradeView = tooDear,
            CanUpgradeViewAdRw = video.Node,
            MaxLevelView = maxed,
            LvlUpArrows = card.Picture(Icons.Upgrade, At.TopRight(60f, 60f, 14f, 168f)).Node.Bobs(0f, 14f),
            LevelsRoot = pips,
            Levels = [.. Enumerable.Range(0, GarageLimits.MaxPartLevel).Select(_ => Pip(pips))],
        });
    }

    private static Label Price(Node look, Tone tone) => look.Keycap(tone, Foot).Legend(Icons.Coin, "0", 40f, At.Fill(8f));

    private static Node Pip(Node pips)
    {
        var slot = pips.Panel("Slot", Theme.Trough);
        slot.Picture(Tone.Green.Fill, At.Fill(5f)).Node.Hidden().Add(new CanvasGroup());
        return slot.Picture(Tone.Gold.Fill, At.Fill(5f)).Node.PopsIn(from: 1.9f);
    }
}
