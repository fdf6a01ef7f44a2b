using Newtonsoft.Json.Linq;
using Tamo.TamoToolKit.Runtime.RemoteSubTool;
using Tamo.TamoToolKit.UIElements.Subscription;

namespace Veldrun.Content.Screens;

/// <summary>
/// The three paywalls: the plain one with a decline button, the one with the weekly price and the legal links, and
/// the partner store's one whose close button comes late. Downloaded bundles may carry the plain one with other words.
/// </summary>
public static class PaywallScreens
{
    /// <summary>The kind under which a bundle carries a plain paywall; its data may give "title", "pitch" and "subscribe".</summary>
    public const string BundleKind = "paywall";

    /// <summary>Over the menus and the rating dialog, below the curtain.</summary>
    private const int Order = UiScene.CurtainOrder - 10;

    private static readonly string[] Perks = ["No banners", "No breaks between races", "Support the team"];

    public static Template<SubscriptionView> Universal { get; } = new(() => BuildUniversal(new Words()));

    public static Template<SubscriptionView> Privacy { get; } = new(BuildPrivacy);

    public static Template<SubscriptionView> Partner { get; } = new(BuildPartner);

    public static void RegisterBundleKinds() =>
        BundleAssetKinds.Register<SubscriptionView>(BundleKind, data => BuildUniversal(Words.From(data)));

    private static UniversalSubscriptionView BuildUniversal(Words words)
    {
        var (root, frame) = Frame("UniversalPaywall", words.Title, 1240f);
        var pitch = Pitch(frame.Body, words.Pitch);
        var subscribe = frame.Body.Button("Subscribe", Tone.Green, At.Bottom(620f, 150f, y: 150f), words.Subscribe, Icons.Crown);
        var noThanks = frame.Body.Button("NoThanks", Tone.Grey, At.Bottom(380f, 100f, y: 10f), "No thanks");
        GrowIn(noThanks.Node, delay: 1.2f);
        pitch.Node.Parent!.PopsIn(delay: 0.3f);
        return root.Add(new UniversalSubscriptionView
        {
            NoThanks = noThanks,
            Subscribe = subscribe,
            CloseButton = frame.AddCloseButton(),
            CanvasGroup = root.Add(new CanvasGroup()),
            HolderTransform = GrowIn(Holder(frame), delay: 0f).Transform,
        });
    }

    private static PrivacySubscriptionView BuildPrivacy()
    {
        var words = new Words();
        var (root, frame) = Frame("PrivacyPaywall", words.Title, 1300f);
        Pitch(frame.Body, words.Pitch);
        var price = frame.Body.Heading("", 64f, At.Bottom(700f, 90f, y: 330f), Palette.Yellow);
        var buy = frame.Body.Button("Subscribe", Tone.Green, At.Bottom(620f, 150f, y: 160f), "Start", Icons.Crown);
        var privacy = frame.Body.Hotspot("PrivacyPolicy", At.BottomLeft(380f, 80f, 0f, 40f));
        privacy.Face.Caption("Privacy policy", 30f, At.Fill(), Palette.Mist);
        var terms = frame.Body.Hotspot("TermsOfService", At.BottomRight(380f, 80f, 0f, 40f));
        terms.Face.Caption("Terms of use", 30f, At.Fill(), Palette.Mist);
        return root.Add(new PrivacySubscriptionView
        {
            PriceText = price,
            HolderTransform = GrowIn(Holder(frame), delay: 0f).Transform,
            CloseButton = frame.AddCloseButton(),
            BuyButton = buy,
            PrivacyButton = privacy,
            TermsButton = terms,
        });
    }

    private static ZelkanSubscriptionView BuildPartner()
    {
        var words = new Words();
        var (root, frame) = Frame("PartnerPaywall", words.Title, 1180f);
        Pitch(frame.Body, words.Pitch);
        return root.Add(new ZelkanSubscriptionView
        {
            ButtonContinue = frame.Body.Button("Subscribe", Tone.Green, At.Bottom(620f, 150f, y: 40f), words.Subscribe, Icons.Crown),
            CloseButton = frame.AddCloseButton(),
        });
    }

    private static (Node Root, DialogFrame Frame) Frame(string name, string title, float height)
    {
        var root = Compose.Canvas(name, Order);
        var frame = new DialogFrame("Dialog", title, height, Tone.Violet);
        root.Attach(frame.Root);
        return (root, frame);
    }

    /// <summary>The hero picture, the pitch and the perks; gives the pitch.</summary>
    private static Label Pitch(Node body, string pitch)
    {
        var hero = body.Group("Hero", At.Top(800f, 330f, y: -20f));
        hero.Rays(At.Center(620f, 620f), Palette.Snow.WithAlpha(0.12f));
        hero.Picture(Theme.Glow, At.Center(420f, 420f), Palette.Yellow.WithAlpha(0.3f));
        hero.Picture(Icons.Helmet, At.Center(270f, 270f)).Node.Pulses(0.04f, seconds: 1.4f);
        hero.Picture(Icons.Crown, At.Center(150f, 150f, x: 40f, y: 150f)).Node.Turned(12f).Bobs(0f, 12f, seconds: 1.2f);
        hero.Sparkles(At.Fill());

        var label = body.Paragraph(pitch, 42f, At.TopBand(110f, y: 330f, inset: 20f), Palette.Snow);
        var list = body.Group("Perks", At.TopBand(250f, y: 460f, inset: 90f));
        for (var i = 0; i < Perks.Length; i++)
            list.Legend(Icons.Check, Perks[i], 44f, At.TopBand(70f, y: i * 82f)).Color = Palette.Snow;
        return label;
    }

    /// <summary>The panel's seat, which the views set to nothing at first and this animation brings back to full size.</summary>
    private static Node Holder(DialogFrame frame) => frame.Panel.Parent!;

    private static Node GrowIn(Node node, float delay)
    {
        node.Add(new UniversalScaleAnimation { PlayOnEnable = true, Duration = 0.35f, Delay = delay, Scale = 1f, Ease = Ease.OutBack });
        return node;
    }

    /// <summary>What a paywall says; a bundle may change any of it, and what it leaves out keeps our words.</summary>
    private sealed record Words
    {
        public string Title { get; init; } = "Go Premium";

        public string Pitch { get; init; } = "Race without interruptions.";

        public string Subscribe { get; init; } = "Subscribe";

        public static Words From(JObject data)
        {
            var words = new Words();
            return words with
            {
                Title = Text(data, "title") ?? words.Title,
                Pitch = Text(data, "pitch") ?? words.Pitch,
                Subscribe = Text(data, "subscribe") ?? words.Subscribe,
            };
        }

        private const int MaxLength = 80;

        private static string? Text(JObject data, string key) =>
            data[key] is JValue { Type: JTokenType.String } value && ((string?)value)?.Trim() is { Length: > 0 and <= MaxLength } text ? text : null;
    }
}
