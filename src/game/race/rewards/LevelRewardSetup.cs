/*
 * Turns a level and a finishing place into experience and two currencies by power curves: each
 * base amount is raised with the level and cut with the place. GetLevelReward does the sum, and
 * the preview runs it for places 1 to 10 and lays the results out as text. The exponents, the
 * economy factor and the preview level are clamped when set, so the formula uses them unchecked.
 */
namespace RaceSession.Progression;

/// <summary>A reward formula for sketching a prize table. The game itself pays from <see cref="LevelRewardSetupByPlace"/>.</summary>
public sealed class LevelRewardSetup
{
    private const int PreviewPlaces = 10;
    private const int PlaceColumnWidth = 2;

    public int BaseSoftCurrency { get; init; } = 100;

    public int BaseHardCurrency { get; init; } = 25;

    public int BaseXP { get; init; } = 80;

    /// <summary>How fast rewards grow with the level.</summary>
    public float LevelScalingExponent { get; init => field = Math.Max(value, 1f); } = 1.22f;

    /// <summary>How fast rewards fall with the place.</summary>
    public float PlacementExponent { get; init => field = Math.Clamp(value, 0.35f, 1.15f); } = 0.72f;

    /// <summary>How much faster than money experience grows with the level.</summary>
    public float XpLevelScalingBoost { get; init => field = Math.Clamp(value, 1f, 1.25f); } = 1.06f;

    public float HardCurrencyEconomyFactor { get; init => field = Math.Clamp(value, 0.1f, 1f); } = 0.32f;

    public int PreviewLevel { get; init => field = Math.Max(value, 1); } = 1;

    /// <summary>The first ten places at <see cref="PreviewLevel"/>, as a text table.</summary>
    public string PreviewRewardsTable => field ??= BuildPreview();

    /// <summary>
    /// Both factors are at least 1, so experience never grows slower than money; the defaults give
    /// 1.22 * 1.06 = 1.2932.
    /// </summary>
    private float XpExponent => LevelScalingExponent * XpLevelScalingBoost;

    /// <summary>
    /// Levels and places below 1 count as 1. With the defaults, level 1 at place 2 has a share of
    /// 0.5^0.72 = 0.607 and pays 49 XP, 61 soft and 5 hard.
    /// </summary>
    public LevelReward GetLevelReward(int level, int playerPosition)
    {
        float moneyGrowth = MathF.Pow(Math.Max(level, 1), LevelScalingExponent);
        float xpGrowth = MathF.Pow(Math.Max(level, 1), XpExponent);
        float placeShare = MathF.Pow(1f / Math.Max(playerPosition, 1), PlacementExponent);

        return new LevelReward(
            XP: AtLeastOne(placeShare * (xpGrowth * BaseXP)),
            SoftCurrency: AtLeastOne(placeShare * (moneyGrowth * BaseSoftCurrency)),
            HardCurrency: AtLeastOne(HardCurrencyEconomyFactor * (placeShare * (moneyGrowth * BaseHardCurrency))));
    }

    /// <summary>
    /// A far place still pays something: at level 1, place 50, the default 0.48 hard currency
    /// rounds to 0 and becomes 1.
    /// </summary>
    private static int AtLeastOne(float amount) => Math.Max(Maths.RoundToInt(amount), 1);

    private string BuildPreview()
    {
        string[] header = ["#".PadLeft(PlaceColumnWidth), "XP", "Soft", "Hard"];
        var rows = Enumerable.Range(1, PreviewPlaces).Select(PreviewRow).ToList();
        // Widths come from the longest cell or title, so the rows must be built first.
        int[] widths = [.. header.Select((title, column) => Math.Max(title.Length, rows.Max(row => row[column].Length)))];

        string Line(string[] cells) => string.Join(' ', cells.Select((cell, column) => cell.PadLeft(widths[column])));

        string title = $"level {PreviewLevel}  (soft/hard: L^{LevelScalingExponent:0.##}*(1/p)^{PlacementExponent:0.##}; "
            + $"xp: L^{XpExponent:0.##}*(1/p)^{PlacementExponent:0.##})";
        return string.Join('\n', [title, Line(header), new string('-', Line(header).Length), .. rows.Select(Line)]);
    }

    private string[] PreviewRow(int place)
    {
        var reward = GetLevelReward(PreviewLevel, place);
        // Cells keep the header's order, since columns are matched by index.
        return [$"{place}", $"{reward.XP}", $"{reward.SoftCurrency}", $"{reward.HardCurrency}"];
    }
}
