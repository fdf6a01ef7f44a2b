namespace Veldrun.Content.Tuning;

/// <summary>What races pay, and what the experience they bring unlocks.</summary>
public static class CareerTuning
{
    public static LevelRewardSetupByPlace Prizes => new()
    {
        // Covers the garage tutorial's engine upgrade even if the first prize is never claimed.
        InitialMoney = 400f,
        Rewards =
        [
            new(SoftCurrency: 300, HardCurrency: 5, XP: 100),
            new(SoftCurrency: 250, HardCurrency: 3, XP: 90),
            new(SoftCurrency: 220, HardCurrency: 2, XP: 80),
            new(SoftCurrency: 200, HardCurrency: 1, XP: 75),
            new(SoftCurrency: 185, HardCurrency: 1, XP: 70),
            new(SoftCurrency: 170, HardCurrency: 0, XP: 65),
            new(SoftCurrency: 160, HardCurrency: 0, XP: 60),
            new(SoftCurrency: 150, HardCurrency: 0, XP: 60),
        ],
    };

    /// <summary>The garage opens after any first race. Even a player who always wins sees all the forest before the desert.</summary>
    public static PlayerXPSettings DefaultExperience => Experience(garage: 60, tricks: 180, spinning: 200, desert: 250);

    /// <summary>Spins are automatic here, so there is less to learn and they come sooner.</summary>
    public static PlayerXPSettings AutoModeExperience => Experience(garage: 60, tricks: 150, spinning: 150, desert: 330);

    private static PlayerXPSettings Experience(int garage, int tricks, int spinning, int desert) => new()
    {
        XpToLevel = new()
        {
            // The race tab asks for no feature, and finds it unlocked by this row.
            [1] = new(0, GameFeatureProgressID.None),
            [2] = new(garage, GameFeatureProgressID.Garage),
            [3] = new(tricks, GameFeatureProgressID.Tricks),
            [4] = new(spinning, GameFeatureProgressID.Spinning),
            [5] = new(desert, GameFeatureProgressID.Desert_Biome),
        },
        OffLevelReward = new(400, GameFeatureProgressID.BonusMoney),
        OffLevelRewardMoneyAmount = 750,
    };
}
