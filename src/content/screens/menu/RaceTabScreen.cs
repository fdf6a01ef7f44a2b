/*
 * Builds the race tab as a template and hands its live parts to RaceTabView. TopBar supplies the
 * balances and settings, the profile card joins the nickname field to the experience bar, and the
 * start button sits above the navigation bar. Placement and motion are kept on separate nested
 * groups, so that a slide or a pulse doesn't disturb the portrait or landscape position.
 */
namespace Veldrun.Content.Screens;

/// <summary>The home screen: who the player is along the top, one big button at the bottom, and the rider in between.</summary>
public static class RaceTabScreen
{
    private const float BadgeSize = 190f;
    private const float GoalSize = 132f;

    /// <summary>
    /// The free span between the badge and the goal: 196 units off the left, where the badge ends
    /// at 194 (200 wide, shifted by -6), and 154 off the right, where the goal takes 144 (122 wide,
    /// 22 in). Change the sizes there and here together.
    /// </summary>
    private static readonly Insets BetweenBadgeAndGoal = new(BadgeSize + 6f, 0f, GoalSize + 22f, 0f);

    public static Template<RaceTabView> Template { get; } = new(() =>
    {
        var root = Compose.Root("RaceTab");
        var topBar = new TopBar(root);
        // A child of the corner, so it moves with the settings button in either orientation. At
        // 138 units in from the right of a corner 112 wide, it leaves a gap of 26.
        var offline = topBar.Corner.Picture(Icons.NoSignal, At.Right(92f, 92f, x: 138f)).Node.Pulses(0.1f).Hidden();

        var profile = root.Group("Top", At.Top(1016f, BadgeSize, y: 166f)).InLandscape(At.Top(0f, 0f, y: 40f))
            .Group("Profile").SlidesIn(0f, 400f, delay: 0.04f);
        // The card starts at half the badge's width, so its left end stays hidden behind the
        // badge.
        profile.Picture(Theme.Card, At.Fill(new Insets(BadgeSize / 2f, 6f, 0f, 2f)));
        var nickname = NicknameField(profile.Group("Header", At.Fill(BetweenBadgeAndGoal)));
        ExperienceBar(profile);

        // Measured from NavigationBar.Height, so the button keeps its distance if the bar's height
        // changes.
        var launch = root.Group("Bottom", At.Bottom(680f, 210f, y: NavigationBar.Height + 90f))
            .InLandscape(At.BottomRight(0f, 0f, 110f, NavigationBar.Height + 110f))
            .Group("Launch").SlidesIn(0f, -560f, delay: 0.08f);
        var start = launch.Group("Beat").Pulses(0.025f, seconds: 1.5f).Button("Start", Tone.Gold, At.Fill(), "Race", Icons.Flag);

        // The pointer hangs under the launch group, so it slides in with the button and disappears
        // when that group is hidden.
        return root.Add(new RaceTabView
        {
            Animator = root.ClosingAnimator(),
            NameInputField = nickname,
            SoftCurrencyText = topBar.Money,
            HardCurrencyText = topBar.Gold,
            StartButton = start,
            NoInternetIcon = offline,
            SettingsButton = topBar.Settings,
            StartTutorPointer = launch.Group("StartPointer", At.Center(0f, 0f, 210f, 20f)).Attach(Finger.Template.Build())
                .Hidden(),
            GarageTutorialHiddenElements = [launch, topBar.Settings.Node],
        });
    });

    private static TextField NicknameField(Node parent)
    {
        var field = parent.Group("Nickname", At.TopBand(70f, y: 26f));
        field.Add(new Image { Sprite = Theme.Well, HitTarget = true });
        field.Picture(Icons.Pencil, At.Right(48f, 48f, x: 16f));

        // The right inset of 76 clears the pencil, which takes 16 + 48 = 64 units.
        var label = field.Text("", 46f, Theme.Name, At.Fill(new Insets(24f, 0f, 76f, 0f)), align: TextAlign.Left);
        // Selection and caret are children of the label, so they share its coordinates. The
        // selection starts with no width, and is translucent because it is drawn over the text.
        return field.Add(new TextField
        {
            Label = label,
            Selection = label.Node.Picture(Theme.Rounded, At.Center(0f, 56f), Palette.Cyan.WithAlpha(0.35f)).Node.Hidden()
                .RectTransform,
            Caret = label.Node.Picture(Theme.Pill, At.Center(5f, 50f), Palette.Yellow).Node.Hidden().RectTransform,
        });
    }

    private static void ExperienceBar(Node profile)
    {
        var root = profile.Group("Experience");
        // Shares its span with the nickname. In a profile 190 tall the nickname ends 96 units down
        // and the bar starts at 106.
        var bar = root.Group("Middle", At.Fill(BetweenBadgeAndGoal)).Bar("Progress", Tone.Green, At.BottomBand(56f, y: 28f));
        bar.Node.Heading("/", 34f, At.Center(30f, 50f));

        var goal = root.Panel("Goal", Theme.Well, At.Right(GoalSize - 10f, GoalSize + 4f, x: 22f, y: 1f));
        goal.Caption("Next", 25f, At.BottomBand(34f, y: 4f));

        var badge = root.Panel("Badge", Icons.Badge, At.Left(BadgeSize + 10f, BadgeSize + 10f, x: -6f));
        badge.Caption("Level", 22f, At.Center(84f, 30f, y: 38f), Palette.Ink);

        // The two XP numbers are 200 wide and centred 116 either side of the slash, so their inner
        // edges stop 16 from the middle, just clear of its half width of 15. Their alignment makes
        // longer numbers grow outwards.
        root.Add(new PlayerXpView
        {
            CurrentLevelText = badge.Heading("1", 84f, At.Center(112f, 90f, y: -14f)),
            CurrentXPText = bar.Node.Heading("0", 34f, At.Center(200f, 50f, x: -116f), align: TextAlign.Right),
            NextLevelXPText = bar.Node.Heading("0", 34f, At.Center(200f, 50f, x: 116f), align: TextAlign.Left),
            FeatureIcon = goal.Picture(null, At.Top(96f, 96f, y: 4f)),
            ProgressSlider = bar,
            XpVFX = root.Group("Stream", At.Center(120f, 60f, y: -620f)).Add(new UiParticles
            {
                Sprite = Icons.Xp,
                Rate = 42f,
                Loop = true,
                Life = (0.55f, 0.7f),
                Speed = (300f, 900f),
                Size = (54f, 76f),
                Attractor = bar.RectTransform,
            }),
        });
    }
}
