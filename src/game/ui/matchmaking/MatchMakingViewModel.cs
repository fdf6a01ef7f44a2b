namespace UI.MatchMakingScreen;

/// <summary>What the lobby shows of the search.</summary>
public sealed class MatchMakingViewModel(MatchMakingModel model)
{
    public ReadOnlyReactiveProperty<float> Progress => model.Progress;

    public ReadOnlyReactiveProperty<(int Found, int Size)> PlayersCount => model.PlayersCount;
}
