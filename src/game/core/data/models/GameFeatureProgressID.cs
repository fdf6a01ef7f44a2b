namespace Core.Services.Data;

/// <summary>What experience levels unlock. The numbers are stored in save files.</summary>
public enum GameFeatureProgressID
{
    None = 0,
    FirstRace = 1,
    Garage = 2,
    Tricks = 3,
    Spinning = 4,
    Winter_Biome = 5,
    Shop = 6,
    Wardrobe = 7,
    Desert_Biome = 8,
    Forest_Biome = 9,
    BonusMoney = 10,
    FutureFeature = 11,
}
