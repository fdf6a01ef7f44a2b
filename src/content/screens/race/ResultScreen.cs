namespace Veldrun.Content.Screens;

/// <summary>The results under the podium: the standings, then the roulette's offer on the left and the plain reward on the right.</summary>
public static class ResultScreen
{
    private const float RowHeight = 56f;
    private const float RowSpacing = 6f;
    private const float ColumnWidth = 490f;
    private const float ButtonHeight = 140f;

    /// <summary>The largest field, whose standings must still fit.</summary>
    private const int MostRacers = 8;

    /// <summary>How far the player's highlight stands out above and below a row.</summary>
    private const float HighlightOverhang = 5f;

    private const float SheetBottom = 40f;

    /// <summary>Where the standings' last row ends above the page's bottom, just clear of the reward and the buttons.</summary>
    private const float StandingsBottom = 418f;

    private const float BalancesTop = 24f;
    private const float BalancesHeight = 96f;

    /// <summary>
    /// The headline's band, between the balances and the podium's name tags. When the player missed the podium the line
    /// slumps, and a line as long as "Keep pushing!" then rises and falls at its ends by nearly half its size.
    /// </summary>
    private const float HeadlineTop = BalancesTop + BalancesHeight + 20f;

    private const float HeadlineHeight = 120f;
    private const float HeadlineSize = 92f;
    private const float SlumpDegrees = 3f;

    public static Template<ResultScreenView> Template { get; } = new(Build);

    private static Template<LeaderBoardElementView> Row { get; } = new(BuildRow);

    private static ResultScreenView Build()
    {
        var root = Compose.Root("Results");
        root.Picture(Theme.ShadeFromBottom, At.BottomBand(1000f));
        var confetti = root.Confetti(At.Top(800f, 40f, y: 760f));
        var page = root.Group("Page", At.Page());

        var balances = page.Group("Balances", At.TopBand(BalancesHeight, y: BalancesTop, inset: Theme.Margin))
            .SlidesIn(0f, 160f, delay: 0.3f);
        var money = balances.Counter("Money", Icons.Coin, At.Left(300f, BalancesHeight));
        var gold = balances.Counter("Gold", Icons.Gold, At.Right(260f, BalancesHeight));
        var headline = page.Heading("Podium!", HeadlineSize, At.TopBand(HeadlineHeight, y: HeadlineTop, inset: Theme.Margin),
            Palette.Yellow);
        headline.Node.PopsIn(delay: 0.5f);

        var sheet = page.Group("Sheet", At.BottomBand(900f, y: SheetBottom, inset: Theme.Margin))
            .SlidesIn(0f, -1000f, delay: 0.3f);
        var standings = sheet.Column("Standings",
            At.BottomBand(MostRacers * (RowHeight + RowSpacing), y: StandingsBottom - SheetBottom), spacing: RowSpacing);
        standings.Require<StackLayout>().Alignment = new Vector2(0.5f, 0f);

        var video = sheet.Button("Multiply", Tone.Violet, At.BottomLeft(ColumnWidth, ButtonHeight, x: 8f));
        video.Face.Picture(Icons.Video, At.Left(92f, 92f, x: 34f, y: 4f));
        RouletteDial.AddTo(video.Node.Group("Roulette", At.Top(ColumnWidth, 210f, y: -214f)));

        var prizes = sheet.Panel("Prizes", Theme.Card, At.BottomRight(ColumnWidth, 196f, x: 0f, y: ButtonHeight + 18f));
        var plain = prizes.Legend(Icons.Coin, "", 66f, At.TopBand(100f, y: 12f, inset: 24f));
        plain.Color = Palette.Yellow;

        return root.Add(new ResultScreenView
        {
            CurrentSoftCurrencyText = money,
            CurrentHardCurrencyText = gold,
            LeaderBoardElementPrefab = Row,
            LeaderBoardElementRoot = standings,
            GetRewardButton = video,
            ExtraSoftCurrencyText = video.Face.Legend(Icons.Coin, "", 58f, At.Fill(new Insets(130f, 0f, 24f, 0f))),
            RewardSoftCurrencyText = plain,
            RewardHardCurrencyText = prizes.Legend(Icons.Gold, "", 42f, At.BottomLeft(210f, 66f, 26f, 22f)),
            RewardXPText = prizes.Legend(Icons.Xp, "", 42f, At.BottomRight(210f, 66f, 26f, 22f)),
            ContinueButton = sheet.Button("Continue", Tone.Green, At.BottomRight(ColumnWidth, ButtonHeight, x: 8f), "Continue"),
            MoneyParticleImages = [AddCoins(page, money.Node.Parent!.Group("Purse", At.Left(96f, 96f)))],
            FailAnimation = root.Add(new Defeat(headline, confetti)),
        });
    }

    /// <summary>How high the standings of so many racers reach above the page's bottom: the podium stands clear of it.</summary>
    public static float StandingsTop(int racers) =>
        StandingsBottom + racers * (RowHeight + RowSpacing) - RowSpacing + HighlightOverhang;

    private static UiParticles AddCoins(Node page, Node purse)
    {
        var node = page.Group("Coins", At.Bottom(420f, 120f, y: 260f)).Hidden();
        node.Cue(HudClips.Coins, 0.45f, playOnEnable: true);
        return node.Add(new UiParticles
        {
            Sprite = Icons.Coin,
            Burst = 12,
            Rate = 26f,
            Duration = 0.9f,
            Life = (0.9f, 1.3f),
            Speed = (400f, 900f),
            Angle = (10f, 170f),
            Size = (64f, 92f),
            Spin = 200f,
            Attractor = purse.RectTransform,
        });
    }

    private static LeaderBoardElementView BuildRow()
    {
        var row = Compose.Root("Row", At.Size(0f, RowHeight));
        row.Picture(Theme.Plate, At.Fill(new Insets(10f, 0f)));
        var highlight = row.Panel("You", Tone.Blue.Tag, At.Fill(new Insets(2f, -HighlightOverhang)));
        Node[] medals = [.. Medals.All.Select(color => row.Picture(Medals.Ribbon, At.Left(84f, RowHeight - 4f, x: 20f), color).Node)];
        return row.Add(new LeaderBoardElementView
        {
            IsPlayerCheckmark = highlight,
            RankElements = medals,
            PositionText = row.Heading("", 40f, At.Left(84f, RowHeight, x: 19f, y: 2f)),
            NameText = row.Text("", 36f, Theme.Name, At.Left(560f, RowHeight, x: 126f, y: 2f), align: TextAlign.Left),
            TimeText = row.Text("", 34f, Theme.Digits, At.Right(260f, RowHeight, x: 40f, y: 2f), align: TextAlign.Right),
        });
    }

    /// <summary>Calls the celebration off, and lets the headline slump.</summary>
    private sealed class Defeat(Label headline, UiParticles confetti) : Component
    {
        protected override void OnStart()
        {
            confetti.Node.Active = false;
            (headline.Text, headline.Color) = ("Keep pushing!", Palette.Snow);
            headline.Transform.TweenRoll(0f, -SlumpDegrees, 0.6f).SetEase(Ease.OutBounce).SetDelay(1.1f);
        }
    }
}
