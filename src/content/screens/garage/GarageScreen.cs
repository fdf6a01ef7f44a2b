namespace Veldrun.Content.Screens;

/// <summary>The garage: the rank above the bike, and its stats and the workbench of parts below it.</summary>
public static class GarageScreen
{
    public const float BenchTop = ShelfBottom + 132f;

    private const float BenchBottom = NavigationBar.Height + 62f;
    private const float ShelfBottom = BenchBottom + CardsHeight + 14f;
    private const float BenchWidth = 1032f;
    private const float CardsHeight = 420f;

    public static Template<GarageScreenView> Template { get; } = new(() =>
    {
        var root = Compose.Root("Garage");
        root.Picture(Theme.ShadeFromBottom, At.BottomBand(520f, y: NavigationBar.Height - 10f));
        var topBar = new TopBar(root);
        var header = root.Group("Header", At.Top(1016f, 120f, y: 178f)).InLandscape(At.Right(0f, 0f, -240f, 330f));
        var stars = RankStars(header);
        StatsPanel.AddTo(root, header);

        var bench = root.Group("Bench").SlidesIn(0f, -900f);
        var cards = bench.Row("Parts", At.Bottom(BenchWidth, CardsHeight, y: BenchBottom), spacing: 12f, expand: true)
            .InLandscape(At.Bottom(0f, 0f, y: BenchBottom), scale: 1.45f);
        var sections = bench.Row("Sections", At.Bottom(506f, 92f, -257f, ShelfBottom), spacing: 6f, expand: true)
            .InLandscape(At.BottomLeft(0f, 0f, 50f, BenchBottom + 10f), scale: 1.35f);
        return root.Add(new GarageScreenView
        {
            Animator = root.ClosingAnimator(),
            SettingButton = topBar.Settings,
            MoneyText = topBar.Money,
            HardCurrencyText = topBar.Gold,
            Stars = stars,
            PowerSectionButton = Section(sections, "Power", Icons.Bolt, isOpen: true),
            DesignSectionButton = Section(sections, "Design", Icons.Lock, isOpen: false),
            RankUpButton = RankUpButton(bench),
            VehiclePartButtons =
            [
                PartCard.AddTo(cards, VehiclePartType.Engine, "Engine", Icons.Engine),
                PartCard.AddTo(cards, VehiclePartType.Tracktion, "Traction", Icons.Tyre),
                PartCard.AddTo(cards, VehiclePartType.Suspension, "Suspension", Icons.Shock),
                PartCard.AddTo(cards, VehiclePartType.Nitro, "Nitro", Icons.Nitro),
            ],
            TutorTitle = TutorialTitle(root),
        });
    });

    private static Node[] RankStars(Node header)
    {
        var plate = header.Panel("Rank", Theme.Plate, At.Center(500f, 96f)).SlidesIn(0f, 400f, delay: 0.04f);
        plate.Heading("Rank", 44f, At.Left(150f, 60f, x: 26f));
        var sockets = plate.Row("Stars", At.Right(320f, 104f, x: 14f), spacing: -4f);
        return [.. Enumerable.Range(0, VehicleStatSystem.MAX_VEHICLE_RANK)
            .Select(i => sockets.Panel("Socket", Icons.StarSocket, At.Size(104f, 104f)).Picture(Icons.Star)
                .Node.PopsIn(0.2f + 0.08f * i))];
    }

    /// <summary>The design section has no screen yet: its tab looks locked, and cannot be pressed.</summary>
    private static SectionTabButtonView Section(Node sections, string title, Sprite icon, bool isOpen)
    {
        var button = sections.Hotspot($"{title}Section");
        button.Interactable = isOpen;

        var active = button.Face.Panel("Active", Tone.Blue.Tag);
        active.Legend(icon, title, 35f, At.Fill(new Insets(22f, 0f)));
        var inactive = button.Face.Panel("Inactive", Tone.Navy.Tag);
        inactive.Legend(icon, title, 35f, At.Fill(new Insets(22f, 0f))).Color = Palette.Mist * 0.8f;
        return button.Node.Add(new SectionTabButtonView { Button = button, ActiveView = active, InactiveView = inactive });
    }

    private static RankUpButtonView RankUpButton(Node bench)
    {
        var button = bench.Hotspot("RankUp", At.Bottom(484f, 132f, 266f, ShelfBottom));
        button.Node.InLandscape(At.BottomRight(0f, 0f, 50f, BenchBottom + 10f), scale: 1.4f);
        var ready = button.Face.Group("Ready").Pulses(0.03f);
        var waiting = button.Face.Group("Waiting");
        var waitingFace = waiting.Keycap(Tone.Grey);
        var top = button.Face.Panel("Top", Theme.Plate, At.Fill(new Insets(0f, 38f, 0f, 2f)));
        top.Legend(Icons.Crown, "Max rank", 42f).Color = Palette.Yellow;

        waitingFace.Heading("Rank up", 42f, At.Left(250f, 54f, x: 20f, y: 17f));
        waitingFace.Heading("Max all parts", 26f, At.Left(250f, 34f, x: 14f, y: -27f), Palette.Yellow);
        var readyFace = ready.Keycap(Tone.Gold);
        readyFace.Heading("Rank up", 46f, At.Left(250f, 80f, x: 20f, y: 3f));

        return button.Node.Add(new RankUpButtonView
        {
            Button = button,
            CanRankUpView = ready,
            CannotRankUpView = waiting,
            MaxRankView = top,
            PriceText = Price(readyFace),
            PriceText2 = Price(waitingFace),
        });

        static Label Price(Node face) =>
            face.Panel("Price", Theme.Plate, At.Right(182f, 70f, x: 16f)).Legend(Icons.Coin, "0", 34f, At.Fill(8f));
    }

    private static Node TutorialTitle(Node root)
    {
        var title = root.Heading("Upgrade your <color=#FFD600>bike!", 84f, At.Bottom(980f, 130f, y: 900f)).Rich()
            .Node.PopsIn(0.2f).Hidden();

        // It is part of the lesson, so it stands above the blackout.
        title.Add(new Canvas { OverrideSorting = true, SortingOrder = UiScene.DialogOrder + 1 });
        return title;
    }
}
