namespace RaceSession.Providers;

/// <summary>The landscape a level is set in. The numbers are stored in save files.</summary>
public enum LevelBiom
{
    Forest = 0,
    Desert = 1,
}
