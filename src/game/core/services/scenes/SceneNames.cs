namespace Core;

/// <summary>The scenes that are not levels.</summary>
public static class SceneNames
{
    public const string Initial = "InitialScene";
    public const string Ui = "UI";
    public const string Home = "HomeScene";
    public const string RaceResult = "RaceResultScene";
}
