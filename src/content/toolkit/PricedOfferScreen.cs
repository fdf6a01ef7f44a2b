using Newtonsoft.Json.Linq;
using Tamo.TamoToolKit.Runtime.RemoteSubTool;

namespace Veldrun.Content.Screens;

/// <summary>
/// The offer screen that sells a product: what it gives in big art and two perks, a buy button that carries the price,
/// and a close button in the corner. An offer bundle names it by <see cref="Kind"/>, and may give its texts.
/// </summary>
public static class PricedOfferScreen
{
    public const string Kind = "priced_offer";

    /// <summary>Over the menus and the curtain, and under a video card, so that a video bought with can play over it.</summary>
    private const int Order = UiScene.CurtainOrder + 5;

    public static Template<PlainPricedOfferView> Template { get; } = new(() => Build([]));

    public static void Register() => BundleAssetKinds.Register(Kind, Build);

    /// <summary>Texts it knows: "title", "headline", "perk1", "perk2", "text" and "price", the label of a store price.</summary>
    public static PlainPricedOfferView Build(JObject data)
    {
        var frame = new DialogFrame("PricedOffer", Text(data, "title", "Special offer"), 1280f, Tone.Gold);
        frame.Root.Add(new Canvas { SortingOrder = Order });
        var body = frame.Body;
        AddArt(body.Group("Art", At.TopBand(470f)));
        body.Heading(Text(data, "headline", "Race without ads"), 74f, At.TopBand(100f, y: 480f), Palette.Yellow).Node.Turned(2f);

        var perks = body.Group("Perks", At.TopBand(120f, y: 610f));
        perks.Tag(Text(data, "perk1", "No banners"), Tone.Blue, At.Center(370f, 110f, x: -200f)).Node.Parent!.PopsIn(delay: 0.3f);
        perks.Tag(Text(data, "perk2", "No breaks"), Tone.Red, At.Center(370f, 110f, x: 200f)).Node.Parent!.PopsIn(delay: 0.45f);
        body.Paragraph(Text(data, "text", "Yours for good, on every track."), 44f, At.TopBand(90f, y: 770f), Palette.Mist);

        var buy = body.Group("Beat", At.Bottom(620f, 190f, y: 10f)).Pulses(0.03f).Button("Buy", Tone.Green, At.Fill());
        var price = buy.Face.Group("Price", At.Fill(new Insets(30f, 40f, 30f, 50f)));
        return frame.Root.Add(new PlainPricedOfferView
        {
            AcceptButton = buy,
            DeclineButton = frame.AddCloseButton(),
            PriceText = price.Heading(Text(data, "price", "Buy"), 86f, At.Fill(new Insets(130f, 0f, 0f, 0f))),
            PriceIcon = price.Picture(Icons.Coin, At.Left(120f, 120f, x: 10f)),
            CurrencyViewDatas =
            [
                new(OfferCurrencyType.Soft, null, Icons.Coin),
                new(OfferCurrencyType.Hard, null, Icons.Gold),
                new(OfferCurrencyType.RewardedAd, null, Icons.Video),
            ],
        });
    }

    /// <summary>A video card struck through, in a glow, with sparkles.</summary>
    private static void AddArt(Node art)
    {
        art.Picture(Theme.Glow, At.Center(560f, 560f), Palette.Yellow.WithAlpha(0.35f));
        art.Rays(At.Center(900f, 900f), Palette.Snow.WithAlpha(0.12f));
        var sign = art.Group("Sign", At.Center(400f, 400f)).PopsIn(delay: 0.1f);
        sign.Picture(Icons.Video, At.Fill()).Node.Pulses(0.04f, seconds: 1.4f);
        sign.Picture(Icons.Close, At.Center(300f, 300f, x: 90f, y: -90f), Palette.Red).Node.Turned(-8f);
        art.Sparkles(At.Fill());
    }

    private static string Text(JObject data, string key, string fallback) =>
        data.TryGetValue(key, out var value) && value.Type == JTokenType.String && (string?)value is { Length: > 0 } text ? text : fallback;
}
