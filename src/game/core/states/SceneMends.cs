namespace Core.GameState.States;

/// <summary>
/// Every time this process found a state over scenes that were not its own and mended them, with the warning that said so.
/// The game goes on after a mend, but the path that led there is a fault, and a check has to be able to tell.
/// </summary>
public static class SceneMends
{
    private static readonly List<string> _all = [];

    static SceneMends() => ProcessState.OnReset(_all.Clear);

    public static IReadOnlyList<string> All => _all;

    public static void Add(string warning) => _all.Add(warning);
}
