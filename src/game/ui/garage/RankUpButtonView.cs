namespace UI.GarageTab;

/// <summary>Buys the vehicle's next rank, once every part is at its top level and the money is there.</summary>
public sealed class RankUpButtonView : Component
{
    public required Button Button { get; init; }

    public required Node CanRankUpView { get; init; }

    public required Node CannotRankUpView { get; init; }

    public required Node MaxRankView { get; init; }

    /// <summary>The price on the ready look: red while it is too high.</summary>
    public required Label PriceText { get; init; }

    public required Label PriceText2 { get; init; }

    public IDisposable Bind(GarageScreenViewModel garage) => Disposable.Combine(
        garage.RankUpPrice.Subscribe(price => PriceText.Text = PriceText2.Text = price == 0 ? GarageLimits.FreePrice : $"{price}"),
        garage.CurrentVehicleRank.Subscribe(rank => Log.Info($"OnCurrentVehicleRankChanged: {rank}")),
        Observable.CombineLatest(garage.CurrentVehicleRank, garage.ReadyToRankUp, garage.CanRankUp, ValueTuple.Create)
            .Subscribe(Show),
        Button.OnClick(garage.OnRankUpButtonClicked));

    private void Show((int Rank, bool Ready, bool Affordable) state)
    {
        var isMaxRank = GarageLimits.IsTopRank(state.Rank);
        Button.Interactable = !isMaxRank && state.Ready && state.Affordable;
        CanRankUpView.Active = !isMaxRank && state.Ready;
        CannotRankUpView.Active = !isMaxRank && !state.Ready;
        MaxRankView.Active = isMaxRank;
        PriceText.Color = state.Affordable ? Color.White : Color.Red;
    }
}
