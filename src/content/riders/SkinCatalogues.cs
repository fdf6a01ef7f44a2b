/*
 * Turns tables of models, prints and colours into the catalogues of rider wear and vehicle
 * liveries. Wardrobe lists the wear by slot, and Item makes a male and a female mesh from an
 * entry, with one material for each colourway. Riders passes on that work as a callback but counts
 * the colourways at once, and Vehicles puts off its prints in the same way. Since saves store
 * positions, a new entry belongs at the end of its list; inserting or reordering would change what
 * existing saves show. The number given to Teams.JerseyColours matches the jersey's place in its
 * slot, which keeps race numbers from repeating between items.
 */
using static Veldrun.Content.Racers.Dye;

namespace Veldrun.Content.Racers;

/// <summary>Everything that riders wear and bikes are painted in. Saves refer to items and colourways by position.</summary>
public static class SkinCatalogues
{
    /// <summary>
    /// Smoothness of an item's whole material; parts in a bare finish also carry a gloss of their
    /// own in their vertex colours.
    /// </summary>
    private const float Lacquer = 0.85f;
    private const float Moulded = 0.4f;
    private const float Cloth = 0.15f;
    /// <summary>
    /// The smallest size whose swatch strip still fills a row: 16 / 16 is one pixel high, and 16 /
    /// 4 makes a swatch four pixels wide.
    /// </summary>
    private const int SwatchesOnly = 16;

    /// <summary>What each slot holds, in order; cheap to make, as the meshes and prints come later.</summary>
    private static readonly Dictionary<SkinType, Wear[]> Wardrobe = new()
    {
        [SkinType.Helmet] =
        [
            new("Classic helmet", Helmets.Classic, 256, Lacquer, HelmetPrints.Swoop, Teams.HelmetColours),
            new("Finned helmet", Helmets.Finned, 256, Lacquer, HelmetPrints.Rays, Teams.HelmetColours),
            new("Camera helmet", Helmets.WithCamera, 256, Lacquer, HelmetPrints.Swoop, Teams.HelmetColours),
        ],
        [SkinType.Body] =
        [
            new("Armoured jersey", Jerseys.WithArmour, 512, Cloth, Jerseys.PrintSlash, Teams.JerseyColours(0)),
            new("Works jersey", Jerseys.WithNeckBrace, 512, Cloth, Jerseys.PrintChevron, Teams.JerseyColours(1)),
            new("Team jersey", Jerseys.Plain, 512, Cloth, Jerseys.PrintPanels, Teams.JerseyColours(2)),
        ],
        [SkinType.Pants] =
        [
            new("Guarded trousers", Trousers.WithKneeGuards, 256, Cloth, Trousers.PrintStripes,
                new("Night", Black, Slate, White), new("Ash", Slate, Black, Lime), new("Marine", Navy, Sky, White),
                new("Oxblood", Red * 0.6f, Black, White)),
            new("Works trousers", Trousers.Plain, 256, Cloth, Trousers.PrintFlash,
                new("Night", Black, White, Yellow), new("Works", Navy, White, Red), new("Ash", Slate, Black, Orange),
                new("Chalk", White, Black, Teal)),
        ],
        [SkinType.Shoes] =
        [
            new("Trail boots", Boots.Plain, 128, Moulded, Boots.Print,
                new("Night", Black, Slate, White), new("Flare", Yellow, Black, Black)),
            new("Works boots", Boots.Buckled, 128, Moulded, Boots.Print,
                new("Ember", Black, Orange, White), new("Works", White, Red, Navy), new("Chalk", White, Black, Slate)),
        ],
        [SkinType.Head_Default] = [new("Head", Heads.Head, SwatchesOnly, Cloth, null, Complexions)],
        [SkinType.Hairs_Default] = [new("Hair", Heads.Hair, SwatchesOnly, Cloth, null, Complexions)],
        [SkinType.Arms_Default] =
        [
            new("Gloves", Gloves.Add, SwatchesOnly, Cloth, null,
                new("Chalk", White, Black, Black), new("Night", Slate, Black, Black), new("Flare", Yellow, Black, Black)),
        ],
        [SkinType.Body_Default] = [new("Base layer", Jerseys.Plain, SwatchesOnly, Cloth, null, Underwear)],
        [SkinType.Legs_Default] = [new("Leggings", Trousers.Plain, SwatchesOnly, Cloth, null, Underwear)],
        [SkinType.Feet_Default] = [new("Socks", Boots.Socks, SwatchesOnly, Cloth, null, Underwear)],
    };

    /// <summary>
    /// The first argument builds the meshes when it is called. The second runs during static
    /// initialisation, so Wardrobe has to be declared above this property. It holds one count per
    /// item: Shoes gives 2 and 3, for the trail and the works boots.
    /// </summary>
    public static SkinsContainer Riders { get; } = new(
        () => Wardrobe.ToDictionary(slot => slot.Key, slot => slot.Value.Select(Item).ToArray()),
        Wardrobe.ToDictionary(slot => slot.Key, slot => slot.Value.Select(wear => wear.Colourways.Length).ToArray()));

    /// <summary>
    /// Rims are passed beside the colourway because they need not match any of its colours: Red has
    /// slate rims, though it is painted in red, navy and white.
    /// </summary>
    public static VehicleSkinsContainer Vehicles { get; } = new(() =>
        new Dictionary<VehicleSkinSet, VehicleSkinData>
        {
            [VehicleSkinSet.Red] = Paint(new("Red", Red, Navy, White, "7"), rims: Slate),
            [VehicleSkinSet.Green] = Paint(new("Green", Green, Black, White, "2"), rims: Slate),
            [VehicleSkinSet.Blue] = Paint(new("Blue", Blue, White, Sky, "3"), rims: Blue),
            [VehicleSkinSet.Yellow] = Paint(new("Yellow", Yellow, Navy, Red, "4"), rims: Slate),
            [VehicleSkinSet.Pink] = Paint(new("Pink", Pink, Black, White, "5"), rims: White),
            [VehicleSkinSet.Black] = Paint(new("Black", Black, Slate, Gold, "6"), rims: Gold),
            [VehicleSkinSet.White] = Paint(new("White", White, Navy, Lime, "1"), rims: Slate),
            [VehicleSkinSet.Violet] = Paint(new("Violet", Violet, Black, Lime, "8"), rims: Lime),
            [VehicleSkinSet.Orange] = Paint(new("Orange", Orange, Black, White, "9"), rims: Orange),
            [VehicleSkinSet.Sky] = Paint(new("Sky", Sky, White, Orange, "10"), rims: White),
        });

    /// <summary>
    /// Shared by head and hair, so the same position in both slots means the same complexion. This
    /// has to stay a property: Wardrobe's initialiser reads it, and a static field declared down
    /// here would still be null then.
    /// </summary>
    private static Colourway[] Complexions =>
    [
        new("Fair", Color.Hex(0xF2C6A4), Color.Hex(0xEBC45E), Black),
        new("Freckled", Color.Hex(0xEDB894), Color.Hex(0xC2501E), Black),
        new("Olive", Color.Hex(0xC8946A), Color.Hex(0x6B4023), Black),
        new("Dark", Color.Hex(0x7C4F33), Color.Hex(0x30211B), Black),
    ];

    /// <summary>
    /// A single colourway, which the params array of Wear wraps into a list of one. It is a
    /// property for the same reason as Complexions.
    /// </summary>
    private static Colourway Underwear => new("Grey", Slate, White, Black);

    private static VehicleSkinData Paint(Colourway colours, Color rims) => new(Livery.Print(colours), rims);

    private static SkinItemData Item(Wear wear)
    {
        var (name, model, textureSize, smoothness, graphics, colourways) = wear;
        // The name is known at once, but the texture is painted when the callback runs.
        MaterialData Variant(Colourway colours) => new(colours.Name, () => [colours.Print(textureSize, smoothness, graphics)]);
        // Binds the figure, leaving the two arguments that Detail.Build passes when it runs the
        // model for near and then for far. The bind poses are in Bone order, like the bones that
        // RiderTemplates gives its renderers; if the two differed, skin would follow the wrong
        // bones.
        Mesh Fit(Figure figure) => Detail.Build(name, (mesh, detail) => model(mesh, figure, detail), Skeleton.BindPoses);

        MaterialData[] materials = [.. colourways.Select(Variant)];
        // Both figures hold the same materials array, so a colourway's position means the same for
        // either.
        SkinItemRendererData Cut(Figure figure) => new(new MeshData(name, Fit(figure)), materials);
        return new SkinItemData(Cut(Figure.Male), Cut(Figure.Female));
    }

    /// <summary>One item a rider can wear: its model, print and colourways.</summary>
    private sealed record Wear(
        string Name,
        Action<MeshBuilder, Figure, Detail> Model,
        int TextureSize,
        float Smoothness,
        Action<Texture, Colourway>? Graphics,
        params Colourway[] Colourways);
}
