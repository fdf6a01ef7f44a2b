/*
 * Builds the menu's bottom bar as a template: a drawn shelf holding a row of four tabs, gathered
 * into one MenuNavView. Tab makes a button and stacks its looks on one face: resting, selected, a
 * notification mark and locked. Only the resting look starts visible, and NavigationButtonView
 * receives them all. Emblem draws the icon and caption for both the resting and the locked look,
 * so the two line up.
 */
namespace Veldrun.Content.Screens;

/// <summary>The tabs along the bottom of the menu. The shop and the wardrobe have no screens, so they are always locked.</summary>
public static class NavigationBar
{
    public const float Height = 190f;

    /// <summary>
    /// Layers are painted in order. At the bar's height of 190 the indigo line spans 7 to 14 units
    /// from the top (190 - 7 - 176 = 7 tall), and the fill starts at 13, overlapping it by one so
    /// that no gap shows.
    /// </summary>
    private static readonly Sprite Shelf = new BoxSprite(
        new(Palette.Ink, 0f),
        new(Palette.Indigo, 0f) { Inset = new Insets(0f, 7f, 0f, Height - 14f) },
        new(Palette.Blend(0x2A3680, 0x171D47), 0f) { Inset = new Insets(0f, 13f, 0f, 0f) });

    /// <summary>
    /// The plate runs 60 units past the bottom, more than its largest corner of 40, so only the top
    /// corners show. Each corner shrinks by its layer's inset (40, 33, 26), which keeps the rims
    /// even.
    /// </summary>
    private static readonly Sprite RaisedTab = new BoxSprite(
        new(Palette.Ink, 40f) { Inset = new Insets(0f, 0f, 0f, -60f) },
        new(Tone.Blue.Paint, 33f) { Inset = new Insets(7f, 7f, 7f, -60f) },
        new(Theme.Gloss, 26f) { Inset = 14f, TopShare = 0.42f });

    public static Template<MenuNavView> Template { get; } = new(() =>
    {
        var root = Compose.Root("NavigationBar");
        var shelf = root.Panel("Shelf", Shelf, At.BottomBand(Height)).SlidesIn(0f, -320f);

        // The bar overshoots as it slides in, and must not lift off the edge of the window.
        shelf.Picture(null, At.BottomBand(60f, y: -59f), Color.Hex(0x171D47));
        var tabs = shelf.Row("Tabs", At.Bottom(Theme.PageWidth, Height), expand: true);
        return root.Add(new MenuNavView
        {
            Animator = root.ClosingAnimator(),
            NavigationButtons =
            [
                Tab(tabs, "Shop", Icons.Cart, MenuTab.Lock, GameFeatureProgressID.Shop),
                Tab(tabs, "Race", Icons.Flag, MenuTab.Race, GameFeatureProgressID.None),
                Tab(tabs, "Garage", Icons.Wrench, MenuTab.Garage, GameFeatureProgressID.Garage),
                Tab(tabs, "Wardrobe", Icons.Jersey, MenuTab.Lock, GameFeatureProgressID.Wardrobe),
            ],
        });
    });

    private static NavigationButtonView Tab(Node tabs, string title, Sprite icon, MenuTab tab, GameFeatureProgressID feature)
    {
        var button = tabs.Hotspot($"{title}Tab", sound: SFXType.MainMenuNavigationButton_3);
        var resting = button.Face.Group("Resting");
        Emblem(resting, title, icon, Palette.Snow);

        var selected = button.Face.Group("Selected").Hidden();
        var raised = selected.Panel("Raised", RaisedTab, At.BottomBand(Height + 26f)).RectTransform;
        // With the pivot on the bottom edge, a change of height or scale grows the plate upwards.
        // The position is zeroed after that, to seat the new pivot on the anchor.
        raised.Pivot = new Vector2(0.5f, 0f);
        raised.AnchoredPosition = Vector2.Zero;

        var mark = button.Face.Panel("Mark", Tone.Red.Disc, At.Center(62f, 62f, 84f, 62f)).Pulses(0.14f, seconds: 0.9f).Hidden();
        mark.Picture(Icons.Exclamation, At.Fill(9f));

        // MenuTab.Lock chooses the word "Soon"; other tabs say "Locked". The LayoutElement starts
        // disabled, so its weight of 1.4 doesn't widen the tab until it is enabled.
        return button.Node.Add(new NavigationButtonView
        {
            FeatureProgressID = feature,
            Tab = tab,
            NavButton = button,
            InactiveView = resting,
            ActiveView = selected,
            LockedView = LockedLook(button.Face, title, icon, tab == MenuTab.Lock ? "Soon" : "Locked"),
            NotificationMark = mark,
            Bg = raised,
            ActiveIcon = selected.Group("IconSeat", At.Bottom(160f, 160f, y: 60f)).Picture(icon).Transform,
            ButtonName = selected.Heading(title, 50f, At.BottomBand(60f, y: 20f, inset: 20f)).Transform,
            LayoutElement = button.Node.Add(new LayoutElement { Weight = 1.4f, Enabled = false }),
        });
    }

    private static void Emblem(Node parent, string title, Sprite icon, Color tint)
    {
        parent.Picture(icon, At.Bottom(108f, 108f, y: 58f), tint);
        parent.Caption(title, 32f, At.BottomBand(40f, y: 16f, inset: 10f), Palette.Mist * tint);
    }

    private static Node LockedLook(Node face, string title, Sprite icon, string word)
    {
        var locked = face.Group("Locked").Hidden();
        // Draws nothing, but gives presses a target across the whole locked tab.
        locked.Add(new Image { Color = Color.Clear, HitTarget = true });
        Emblem(locked, title, icon, Color.Hex(0x97A1D4));

        var padlock = locked.Picture(Icons.Lock, At.Center(64f, 64f, 46f, -6f)).Node;
        // Six yoyo loops of 0.06 seconds take 0.36 seconds. The even count brings the padlock back
        // upright; an odd one would leave it tilted by 22 degrees.
        var rattle = padlock.Add(new TweenAnimation
        {
            OnDemand = true,
            Settings = new()
            {
                Animation = AnimationType.LocalRotate, TransformValue = padlock.Transform, Vector3Value = new(0f, 0f, 22f),
                Duration = 0.06f, LoopsCount = 6, LoopType = LoopType.Yoyo,
            },
        });

        // Tag returns the label, so its parent is taken to scale the plate and the word together.
        var bubble = locked.Tag(word, Tone.Gold, At.Top(200f, 76f, y: -72f)).Node.Parent!;
        bubble.Transform.LocalScale = Vector3.Zero;
        // Swells to 1.15, settles at full size by 0.22 seconds, holds until 1 and is gone at 1.15.
        // It ends at the zero scale set above, so it can play again from there.
        var pop = new AnimationClip()
            .Scale("", (0f, Vector3.Zero), (0.12f, new(1.15f)), (0.22f, Vector3.One), (1f, Vector3.One), (1.15f, Vector3.Zero));
        var soon = bubble.Add(new Animator { Graph = new AnimatorGraph().State("Rest").State("Soon", pop), UnscaledTime = true });

        return locked.Add(new LockNavButtonView { TweenAnimations = [rattle], SoonAnimation = soon }).Node;
    }
}
