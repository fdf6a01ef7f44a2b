/*
 * Binds the HUD's widgets to the view model while enabled, and lets go of them all when disabled.
 * OnEnable resets the panels and the place, makes the fixed bindings, then follows the racers
 * already listed; later ones arrive through the list's Added event. Following the player drives
 * the place display, and following an opponent creates a marker on the progress bar that is
 * destroyed with it. The countdown moves the panels from pre-race to race, and the finish flag
 * from race to post-race.
 */
namespace UI.HUD;

/// <summary>Draws the race HUD: the countdown, the gauges, the pack on the progress bar, and the player's place.</summary>
public sealed class HUDView : Component
{
    private const int PodiumPlaces = 3;
    private const int CountdownShownBelow = 4;

    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// Keyed by racer id. Each value undoes what following that racer put on screen, so an entry
    /// has to be disposed whenever it is taken out.
    /// </summary>
    private readonly Dictionary<string, IDisposable> _followedRacers = [];
    private HUDViewModel _viewModel = null!;

    public required Node PreRaceView { get; init; }

    public required Node RaceView { get; init; }

    public required Node PostRaceView { get; init; }

    public required Node StartCounter { get; init; }

    /// <summary>The lights fill up from the last one.</summary>
    public required IReadOnlyList<Node> CountdownViews { get; init; }

    public required Node Go { get; init; }

    public required Node NitroVFX { get; init; }

    public required Slider NitroSlider { get; init; }

    public required Label SpeedText { get; init; }

    public required Label ProgressText { get; init; }

    public Slider? ProgressSlider { get; init; }

    public required Node FinishIcon { get; init; }

    public required Template<Slider> OpponentsSliderPrefab { get; init; }

    public required Node OpponentsSlidersContainer { get; init; }

    public Label? StopwatchText { get; init; }

    public required Label LocationNameText { get; init; }

    public required Node LocationNameGO { get; init; }

    /// <summary>One for each place; the last also stands for every place off the podium.</summary>
    public required IReadOnlyList<Node> Positions { get; init; }

    public required Label OtherPositionText { get; init; }

    public required Label TotalPlacesText { get; init; }

    public required Label FinishedPlaceText { get; init; }

    public required Node TapToRaceNotify { get; init; }

    public Node? RacePlaceHolder { get; init; }

    public Button? ExitButton { get; init; }

    /// <summary>Shown and hidden with the exit button, since the dialog that it opens also leads out of the race.</summary>
    public Button? PauseButton { get; init; }

    public Button? SkipCinematicBtn { get; init; }

    public void InjectDependencies(HUDViewModel viewModel) => _viewModel = viewModel;

    /// <summary>
    /// Has to follow OnEnable, which puts the pre-race panel back.
    /// </summary>
    public void ForceRaceView() => (PreRaceView.Active, StartCounter.Active, RaceView.Active) = (false, false, true);

    protected override void OnEnable()
    {
        (PreRaceView.Active, RaceView.Active) = (true, false);
        // Place 0 matches no node and isn't off the podium, so every place node goes dark until
        // the player's position is known.
        ShowPosition(0);
        _subscriptions.Replace(() => [.. BindPanels(), .. BindGauges(), .. BindButtons()]);
        // The Added binding is already in place, so no racer slips in between; one seen both ways
        // is caught by the id check in Follow.
        foreach (var racer in _viewModel.Racers)
            Follow(racer);
    }

    protected override void OnDisable()
    {
        _subscriptions.Clear();
        // Clearing the dictionary alone would leave the opponents' markers on the bar and their
        // bindings alive.
        foreach (var following in _followedRacers.Values)
            following.Dispose();
        _followedRacers.Clear();
    }

    // The countdown and the finish flag still hold the last race's values, so only their changes count.
    private IEnumerable<IDisposable> BindPanels() =>
    [
        _viewModel.TimeToStart.Skip(1).Subscribe(ShowCountdown),
        _viewModel.IsPlayerFinished.Skip(1).Subscribe(finished => (RaceView.Active, PostRaceView.Active) = (!finished, finished)),
        _viewModel.IsTapToRaceNotifyVisible.Shows(TapToRaceNotify),
        _viewModel.IsRacePlaceHolderVisible.Shows(RacePlaceHolder),
        _viewModel.NeedToShowLoacationName.Shows(LocationNameGO),
        _viewModel.LocationName.Subscribe(name => LocationNameText.Text = name),
    ];

    /// <summary>
    /// Speed is reduced to a whole number before the comparison, so the label is rewritten only
    /// when the number that a player sees changes, not on every small change of the telemetry.
    /// </summary>
    private IEnumerable<IDisposable> BindGauges() =>
    [
        _viewModel.TotalPlaces.Subscribe(places => TotalPlacesText.Text = $"/<size=135%>{places}"),
        _viewModel.Speed.Select(HudText.WholeSpeed).DistinctUntilChanged().Subscribe(SpeedText.WriteSpeed),
        _viewModel.Progress01.Subscribe(ShowProgress),
        _viewModel.Nitro01.Subscribe(fuel => NitroSlider.Value = fuel),
        _viewModel.IsPlayerNitroActive.Shows(NitroVFX),
        _viewModel.StopwatchTime.Subscribe(seconds => StopwatchText?.WriteStopwatch(seconds)),
        _viewModel.Racers.Added.Subscribe(added => Follow(added.Value)),
        _viewModel.Racers.Removed.Subscribe(removed => Drop(removed.Value)),
    ];

    private IEnumerable<IDisposable> BindButtons() =>
    [
        .. Bind(SkipCinematicBtn, _viewModel.SkipBtnEnabled, _viewModel.SkipCinematic),
        .. Bind(ExitButton, _viewModel.IsExitRaceButtonVisible, _viewModel.ExitRace),
        .. Bind(PauseButton, _viewModel.IsExitRaceButtonVisible, () => _viewModel.SetPause(true).Forget()),
    ];

    /// <summary>
    /// An absent button yields no bindings at all, so the callers can pass optional buttons without
    /// checking them.
    /// </summary>
    private static IEnumerable<IDisposable> Bind(Button? button, Observable<bool> visible, Action click) =>
        button is null ? [] : [visible.Shows(button.Node), button.OnClick(click)];

    private void Follow(IRacerTelemetry racer)
    {
        // Racers without an id are left out, as the id is the only handle by which Drop can find
        // them again. A second call for the same id does nothing, which keeps an opponent from
        // getting two markers.
        if (!string.IsNullOrEmpty(racer.RacerId) && !_followedRacers.ContainsKey(racer.RacerId))
            _followedRacers[racer.RacerId] = racer.IsPlayer ? FollowPlayer(racer) : FollowOpponent(racer);
    }

    private void Drop(IRacerTelemetry racer)
    {
        // Removes the entry and fetches it in one step; a racer that was never followed has none
        // and is passed over.
        if (_followedRacers.Remove(racer.RacerId, out var following))
            following.Dispose();
    }

    /// <summary>
    /// When the player goes, the place is blanked instead of keeping its last value.
    /// </summary>
    private IDisposable FollowPlayer(IRacerTelemetry player) =>
        Disposable.Combine(player.Position.Subscribe(ShowPosition), Disposable.Create(() => ShowPosition(0)));

    private IDisposable FollowOpponent(IRacerTelemetry opponent)
    {
        var marker = OpponentsSliderPrefab.Instantiate(OpponentsSlidersContainer);
        // An opponent's spot on the bar depends on the player's progress as well as its own, so it
        // is worked out again when either changes.
        var moves = _viewModel.Progress01.CombineLatest(opponent.TrackProgress01, ProgressBarScale.OfOpponent);
        // The binding is listed ahead of the marker's destruction, so that no value is sent to a
        // slider already gone.
        return Disposable.Combine(moves.Subscribe(marker.SetValueWithoutNotify), Disposable.Create(() => marker.Node.Destroy()));
    }

    private void ShowProgress(float progress)
    {
        FinishIcon.Active = progress >= ProgressBarScale.ProgressToMiddleEnd;
        ProgressText.WritePercent(progress);
        ProgressSlider?.Value = ProgressBarScale.OfPlayer(progress);
    }

    private void ShowPosition(int place)
    {
        // Without place nodes the two text labels are left alone too.
        if (Positions.Count == 0)
            return;

        var offPodium = place > PodiumPlaces;
        // With four nodes, place 2 lights index 1, and place 7 lights the last, index 3, with 7
        // written beside it. Place 4 meets both conditions at index 3 and also gets its number.
        for (var i = 0; i < Positions.Count; i++)
            Positions[i].Active = i == place - 1 || (offPodium && i == Positions.Count - 1);
        if (offPodium)
            OtherPositionText.SetNumber(place);
        FinishedPlaceText.Text = HudText.FinishedPlace(place);
    }

    /// <summary>
    /// With three lights, 3 ticks left light only the last, 2 light the last two, and 1 lights all.
    /// At 0 they stay lit while Go and the race panel replace the pre-race one. From 4 ticks up the
    /// counter stays hidden.
    /// </summary>
    private void ShowCountdown(int ticksLeft)
    {
        StartCounter.Active = ticksLeft < CountdownShownBelow;
        for (var i = 0; i < CountdownViews.Count; i++)
            CountdownViews[i].Active = i >= ticksLeft - 1;
        PreRaceView.Active = ticksLeft > 0;
        RaceView.Active = Go.Active = ticksLeft < 1;
    }
}
