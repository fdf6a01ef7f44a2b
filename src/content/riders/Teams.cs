using static Veldrun.Content.Racers.Dye;

namespace Veldrun.Content.Racers;

/// <summary>The teams' colours. Rivals draw theirs independently, so it takes many for a field to have no twins.</summary>
internal static class Teams
{
    /// <summary>Steps through the two-digit numbers so that every jersey of the catalogue gets its own.</summary>
    private const int NumberStride = 37;

    private static readonly Colourway Works = new("Works", Blue, White, Red, "7");

    private static readonly Colourway[] All =
    [
        new("Hornet", Yellow, Black, White), new("Viper", Green, White, Black), new("Cobalt", Blue, Yellow, White),
        new("Ember", Orange, Black, White), new("Toxic", Black, Lime, White), new("Royal", Violet, White, Yellow),
        new("Lagoon", Teal, Navy, Orange), new("Polar", White, Sky, Navy), new("Candy", Pink, Navy, White),
        new("Signal", Red, Black, Yellow), new("Glacier", Sky, Navy, Yellow), new("Acid", Lime, Violet, Black),
        new("Bullion", Black, Gold, White), new("Chalk", White, Orange, Black), new("Cherry", Red, White, Navy),
        new("Midnight", Navy, Pink, Sky), new("Citrus", Yellow, Green, Black), new("Sunset", Orange, Violet, Yellow),
        new("Mint", Teal, White, Pink), new("Carbon", Slate, Red, White), new("Blossom", White, Pink, Violet),
        new("Jungle", Green, Black, Yellow), new("Regatta", Navy, Orange, White), new("Storm", Black, Sky, White),
    ];

    /// <summary>A new player's helmet is the second.</summary>
    public static Colourway[] HelmetColours => [All[0], new(Works.Name, White, Red, Blue), .. All[1..]];

    /// <summary>A new player's jersey is the third colourway of the second item.</summary>
    public static Colourway[] JerseyColours(int item) =>
        [.. All.Select((team, i) => (item, i) == (1, 2) ? Works : team with { Number = NumberOf(item * All.Length + i) })];

    private static string NumberOf(int jersey) => $"{10 + jersey * NumberStride % 90}";
}
