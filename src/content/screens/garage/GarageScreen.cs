namespace Veldrun.Content.Screens;

/// <summary>The garage: rank and stats above the bike, and the workbench of parts below it.</summary>
public static class GarageScreen
{
    private const float BenchWidth = 1032f;
    private const float CardsHeight = 420f;

    public static Template<GarageScreenView> Template { get; } = new(() =>
    {
        var root = Compose.Root("Garage");
        root.Picture(Theme.ShadeFromBottom, At.BottomBand(520f, y: NavigationBar.Height - 10f));
        var topBar = new TopBar(root);
        var stars = RankStars(root);
        StatsPanel.AddTo(root.Group("Page", At.Page()));

        var bench = root.Group("Bench", At.Bottom(BenchWidth, CardsHeight + 146f, y: NavigationBar.Height + 62f)).SlidesIn(0f, -820f);
        var cards = bench.Row("Parts", At.BottomBand(CardsHeight), spacing: 12f, expand: true);
        return root.Add(new GarageScreenView
        {
            Animator = root.ClosingAnimator(),
            SettingButton = topBar.Settings,
            MoneyText = topBar.Money,
            HardCurrencyText = topBar.Gold,
            Stars = stars,
            PowerSectionButton = Section(bench, "Power", Icons.Bolt, x: 6f, isOpen: true),
            DesignSectionButton = Section(bench, "Design", Icons.Lock, x: 262f, isOpen: false),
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

    private static Node[] RankStars(Node root)
    {
        var plate = root.Panel("Rank", Theme.Plate, At.Top(500f, 96f, y: 190f)).SlidesIn(0f, 400f, delay: 0.04f);
        plate.Heading("Rank", 44f, At.Left(150f, 60f, x: 26f));
        var sockets = plate.Row("Stars", At.Right(320f, 104f, x: 14f), spacing: -4f);
        return [.. Enumerable.Range(0, VehicleStatSystem.MAX_VEHICLE_RANK)
            .Select(i => sockets.Panel("Socket", Icons.StarSocket, At.Size(104f, 104f)).Picture(Icons.Star).Node.PopsIn(0.2f + 0.08f * i))];
    }

    /// <summary>The design section has no screen yet: its tab looks locked, and cannot be pressed.</summary>
    private static SectionTabButtonView Section(Node bench, string title, Sprite icon, float x, bool isOpen)
    {
        var button = bench.Hotspot($"{title}Section", At.TopLeft(250f, 92f, x, 38f));
        button.Interactable = isOpen;

        var active = button.Face.Panel("Active", Tone.Blue.Tag);
        active.Legend(icon, title, 38f, At.Fill(new Insets(16f, 0f)));
        var inactive = button.Face.Panel("Inactive", Tone.Navy.Tag);
        inactive.Legend(icon, title, 38f, At.Fill(new Insets(16f, 0f))).Color = Palette.Mist * 0.8f;
        return button.Node.Add(new SectionTabButtonView { Button = button, ActiveView = active, InactiveView = inactive });
    }

    private static RankUpButtonView RankUpButton(Node bench)
    {
        var button = bench.Hotspot("RankUp", At.TopRight(484f, 132f, x: 8f));
        var ready = button.Face.Group("Ready").Pulses(0.03f);
        var waiting = button.Face.Group("Waiting");
        var waitingFace = waiting.Keycap(Tone.Grey);
        var top = button.Face.Panel("Top", Theme.Plate, At.Fill(new Insets(0f, 38f, 0f, 2f)));
        top.Legend(Icons.Crown, "Max rank", 42f).Color = Palette.Yellow;

        waitingFace.Heading("Rank up", 42f, At.Left(250f, 54f, x: 20f, y: 17f));
        waitingFace.Heading("Max all parts", 25f, At.Left(250f, 34f, x: 14f, y: -27f), Palette.Mist);
        var readyFace = ready.Keycap(Tone.Gold);
        readyFace.Heading("Rank up", 50f, At.Left(250f, 80f, x: 20f, y: 3f));

        return button.Node.Add(new RankUpButtonView
        {
            Button = button,
            CanRankUpView = ready,
            CannotRankUpView = waiting,
            MaxRankView = top,
            PriceText = Price(readyFace),
            PriceText2 = Price(waitingFace),
        });

        static Label Price(Node face) => face.Panel("Price", Theme.Plate, At.Right(182f, 70f, x: 16f)).Legend(Icons.Coin, "0", 34f, At.Fill(8f));
    }

    private static Node TutorialTitle(Node root)
    {
        var title = root.Heading("Upgrade your <color=#FFD600>bike!", 84f, At.Bottom(980f, 130f, y: 900f)).Rich().Node.PopsIn(0.2f).Hidden();

        // It is part of the lesson, so it stands above the blackout.
        title.Add(new Canvas { OverrideSorting = true, SortingOrder = UiScene.DialogOrder + 1 });
        return title;
    }
}
