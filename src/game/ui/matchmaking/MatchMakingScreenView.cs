namespace UI.MatchMakingScreen;

/// <summary>Keeps the lobby on screen while the game searches.</summary>
public sealed class MatchMakingScreenView : StateScreenController<MatchMakingView>
{
    protected override GameStateId State => GameStateId.MatchMaking;
}
