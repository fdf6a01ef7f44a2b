namespace UI.RaceResultScreen;

/// <summary>Keeps the result screen up while the game shows results.</summary>
public sealed class ResultScreenController : StateScreenController<ResultScreenView>
{
    protected override GameStateId State => GameStateId.Results;
}
