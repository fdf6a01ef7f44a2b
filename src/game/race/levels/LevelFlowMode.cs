namespace RaceSession.Providers;

/// <summary>How the next level is chosen. The numbers are stored in save files.</summary>
public enum LevelFlowMode
{
    Sequential = 0,
    RandomWithinBiome = 1,
    RandomAcrossBiomes = 2,
}
