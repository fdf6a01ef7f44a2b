/*
 * Builds a name either from a seed or from a plain index. The seeded path scatters the seed, picks
 * a base word, then rolls for one of several shapes that may draw again for a number, prefix,
 * suffix or second word. All those draws come from one generator in a fixed order, so adding a
 * draw, reordering a word list or moving a threshold changes the names that existing seeds give.
 * The indexed path uses no randomness.
 */
namespace RaceSession;

/// <summary>Makes up the kind of name that people choose in online games. One seed always gives one name.</summary>
public static class BotNicknameGenerator
{
    /// <summary>Scatters the consecutive seeds of one race's bots.</summary>
    private const uint SeedScatter = 0x9E3779B1;

    private const int OtherWordAttempts = 4;

    private static readonly string[] BaseWords =
    [
        "Blaze", "Thunder", "Viper", "Shadow", "Storm", "Nitro", "Phoenix", "Diesel", "Turbo", "Maverick", "Ghost", "Rocket",
        "Fury", "Bolt", "Ace", "Wolf", "Falcon", "Eagle", "Hawk", "Cobra", "Panther", "Tiger", "Lion", "Raven", "Jaguar",
        "Lynx", "Husky", "Mustang", "Stallion", "Drake", "Griffin", "Wyvern", "Rhino", "Bull", "Shark", "Frost", "Ember",
        "Inferno", "Cyclone", "Tornado", "Tempest", "Avalanche", "Quake", "Vortex", "Spark", "Flare", "Solar", "Lunar",
        "Stellar", "Comet", "Meteor", "Nova", "Eclipse", "Aurora", "Zephyr", "Drift", "Throttle", "Boost", "Octane", "Piston",
        "Chrome", "Tread", "Clutch", "Carbon", "Dash", "Flash", "Streak", "Apex", "Slick", "Mach", "Pulse", "Surge", "Magnum",
        "Tracer", "Burnout", "Rebel", "Rogue", "Outlaw", "Bandit", "Ranger", "Scout", "Reaper", "Wraith", "Specter", "Knight",
        "Baron", "Duke", "Chief", "Captain", "Hunter", "Onyx", "Jet", "Ronin", "Ninja", "Viking", "Spartan", "Gladiator",
        "Titan", "Atlas", "Hydra", "Kraken", "Cipher", "Glitch", "Vector", "Pixel",
    ];

    private static readonly string[] Prefixes =
    [
        "Mr", "The", "Big", "Lil", "Pro", "Sir", "Capt", "Dr", "Dark", "Iron", "Wild", "Mad", "Cold", "Red", "Black", "Lone",
        "Swift", "Real", "Old", "Young", "Master",
    ];

    private static readonly string[] ShortSuffixes = ["X", "Z", "HD", "YT", "TV", "GG", "Jr"];

    private static readonly string[] TitleSuffixes =
        ["King", "God", "Lord", "Pro", "Ace", "Master", "Hunter", "Slayer", "Rider", "Boss", "Legend"];

    /// <summary>
    /// A repeated entry is picked more often, so this list sets weights as well as choices.
    /// </summary>
    private static readonly string[] Separators = ["", "", "", "_", "."];

    public static string Generate(int seed)
    {
        // The product wraps around 32 bits, and unchecked lets negative seeds and large results
        // through without an overflow exception. The multiplier is odd, so different seeds remain
        // different after wrapping.
        var random = new SeededRandom(unchecked((int)((uint)seed * SeedScatter)));
        string word = random.Pick(BaseWords);

        // The bounds are cumulative and tested in order, so each shape's percentage is the gap
        // from the bound above it: 18, 25, 10, 15, 10, 10, 6, 4 and 2. A roll of 50 misses 43 but
        // is under 53, giving the word with two digits.
        return random.Range(0, 100) switch
        {
            < 18 => word,
            < 43 => word + SmallNumber(random),
            < 53 => $"{word}{random.Range(0, 100):00}",
            < 68 => JoinWithOtherWord(random, word),
            < 78 => random.Pick(Prefixes) + word,
            < 88 => word + random.Pick(random.Range(0, 2) == 1 ? TitleSuffixes : ShortSuffixes),
            < 94 => random.Pick(Prefixes) + word + SmallNumber(random),
            < 98 => word.ToUpperInvariant(),
            _ => word.ToLowerInvariant(),
        };
    }

    /// <summary>The base words in order, numbered once they run out.</summary>
    public static string GetPlainName(int botIndex)
    {
        int count = BaseWords.Length;
        // The remainder of a negative index is negative in C#, so adding the count and reducing
        // again brings it into range: -1 becomes the last word.
        string word = BaseWords[(botIndex % count + count) % count];
        int cycle = botIndex / count;
        return cycle < 1 ? word : $"{word}_{cycle + 1}";
    }

    private static int SmallNumber(SeededRandom random) => random.Range(1, 100);

    private static string JoinWithOtherWord(SeededRandom random, string word)
    {
        string other = OtherWord(random, word);
        return word + random.Pick(Separators) + other;
    }

    private static string OtherWord(SeededRandom random, string word)
    {
        for (int attempt = 0; attempt < OtherWordAttempts; attempt++)
        {
            string other = random.Pick(BaseWords);
            if (other != word)
                return other;
        }

        // Ends the search after the bounded redraws. The modulo wraps the index past the last word
        // back to 0.
        return BaseWords[(random.Range(0, BaseWords.Length) + 1) % BaseWords.Length];
    }
}
