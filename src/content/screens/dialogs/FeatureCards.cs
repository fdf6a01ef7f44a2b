namespace Veldrun.Content.Screens;

/// <summary>The name, icon, words and moving picture of every feature that a level unlocks.</summary>
public static class FeatureCards
{
    public static readonly Vector2 PictureSize = new(824f, 540f);

    private const float GroundHeight = 130f;

    public static FeatureDescriptions All => new(new Dictionary<GameFeatureProgressID, FeatureDescription>
    {
        [GameFeatureProgressID.Garage] =
            Card("Garage", Icons.Wrench, Garage, "Spend your winnings on the engine, tyres, suspension and nitro."),
        [GameFeatureProgressID.Tricks] =
            Card("Tricks", Icons.Star, Tricks, "Your rider now pulls tricks off every jump. Land them to fill your nitro!"),
        [GameFeatureProgressID.Spinning] =
            Card("Spins", Icons.Spin, Spins, "Swipe sideways in the air to spin the bike. Finish the turn before you land!"),
        [GameFeatureProgressID.Desert_Biome] =
            Card("Desert", Icons.Cactus, Desert, "New tracks through dunes and canyons, and faster rivals to beat."),
        [GameFeatureProgressID.BonusMoney] =
            Card("Bonus coins", Icons.Coin, picture: null, "Another level, another pile of coins for the garage!"),
    });

    /// <summary>Stands in for the picture of a feature that has none.</summary>
    public static Node Bonus()
    {
        var view = View(Tone.Violet.Paint);
        view.Rays(At.Center(900f, 900f), Color.White.WithAlpha(0.6f));
        foreach (var x in new[] { -240f, 240f, -140f, 140f, 0f })
        {
            var size = 290f - 0.6f * MathF.Abs(x);
            var coin = view.Picture(Icons.Coin, At.Center(size, size, x, 40f - x * x / 550f)).Node;
            coin.Turned(-x / 12f).Bobs(0f, size / 14f, seconds: 1.2f + size / 400f);
        }

        view.Sparkles(At.Fill(70f));
        return view.Root;
    }

    private static FeatureDescription Card(string name, Sprite icon, Func<Node>? picture, string words) => new()
    {
        FeatureName = name,
        FeatureIcon = icon,
        FeatureDescriptionText = words,
        FeaturePreview = picture is null ? null : new Template(picture),
    };

    private static Node Garage()
    {
        var view = View(Tone.Navy.Paint);
        view.Rays(At.Center(900f, 900f), Palette.Cyan.WithAlpha(0.6f));
        view.Picture(Artwork.Bike, At.Center(520f, 520f, y: 110f));
        view.Picture(Icons.Engine, At.TopLeft(140f, 140f, 50f, 50f)).Node.Bobs(0f, 14f, 1.5f);
        view.Picture(Icons.Nitro, At.TopRight(140f, 140f, 50f, 50f)).Node.Bobs(0f, 14f, 1.8f);
        view.Sparkles(At.Fill(90f));
        return view.Root;
    }

    private static Node Tricks()
    {
        var view = Sky();
        view.Picture(Artwork.BikeWithSuperman, At.Center(420f, 420f, y: 18f)).Node.Turned(10f).Bobs(0f, 22f, seconds: 1.6f);
        view.Sparkles(At.Fill(90f));
        return view.Root;
    }

    private static Node Spins()
    {
        var view = Sky();
        view.Picture(Icons.Spin, At.Center(150f, 150f, 300f, 150f)).Node.Spins(2f);
        var bike = view.Picture(Artwork.BikeWithRider, At.Center(440f, 440f, y: 36f)).Node.Turned(8f);

        // A flat picture spins about the upright by narrowing, turning over and widening again.
        bike.Idles(2f, phase =>
            bike.Transform.LocalScale = new Vector3(MathF.Cos(Maths.SmoothStep(0f, MathF.Tau, phase * 1.6f)), 1f, 1f));
        return view.Root;
    }

    private static Node Desert()
    {
        var view = View(Palette.Blend(0xFF7A59, 0xFFE08A));
        view.Picture(Theme.Pill, At.Center(240f, 240f, 190f, 110f), Color.Hex(0xFFF6C8));
        view.Picture(Artwork.Mesas, At.Bottom(840f, 840f, y: -240f), Color.Hex(0xC9553A));
        view.Picture(null, At.BottomBand(GroundHeight), Color.Hex(0xF5B45A));
        view.Picture(Icons.Cactus, At.BottomLeft(230f, 230f, 30f, 80f));
        view.Picture(Icons.Cactus, At.BottomRight(150f, 150f, 40f, 104f));
        view.Picture(Artwork.BikeWithRider, At.Bottom(380f, 380f, 40f, 60f)).Node.Turned(9f).Bobs(0f, 8f, seconds: 0.35f);
        return view.Root;
    }

    private static Node Sky()
    {
        var view = View(Palette.Blend(0x2E9BFF, 0xC4F0FF));
        view.Rays(At.Center(900f, 900f, y: 40f), Color.White.WithAlpha(0.55f));
        foreach (var (x, size) in new[] { (-350f, 230f), (-230f, 160f), (250f, 150f), (360f, 210f) })
            view.Picture(Icons.Pine, At.Bottom(size, size, x, -0.26f * size));

        return view;
    }

    /// <summary>The inside of a framed picture; its root is the frame.</summary>
    private static Node View(Paint backdrop)
    {
        var frame = Compose.Root("Feature").Add(new Image { Sprite = Theme.Rounded, Color = Palette.Ink }).Node;
        var view = frame.Panel("View", new BoxSprite(new BoxLayer(backdrop, 4f)), At.Fill(8f));
        view.Add(new RectMask());
        return view;
    }
}
