namespace RaceSession.Progression;

/// <summary>What one race earns.</summary>
public readonly record struct LevelReward(int XP, int SoftCurrency, int HardCurrency);
