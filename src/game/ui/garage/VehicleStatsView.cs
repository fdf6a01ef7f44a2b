/*
 * Binds each stat row to its value while the panel is enabled, and decides row by row whether a
 * change may animate. An upgrade or rank-up signal only records what was bought; the callback
 * given to each row, TryMakeWayFor, answers from that record and clears the panel once for the
 * purchase. The info button takes a separate path, which floats all the rows in or out as one
 * sequence. Both paths go through SetInfoToggled, which kills the sequence before.
 */
namespace UI.GarageTab;

/// <summary>The stats panel: all rows while its info button is on, and otherwise just those that a purchase changes.</summary>
public sealed class VehicleStatsView : Component
{
    /// <summary>A rank-up changes the rank and then every part, so all rows animate for a while after its signal.</summary>
    private const double RankUpWindowSeconds = 2.0;

    private readonly CompositeDisposable _subscriptions = [];
    private VehicleStatsViewModel _viewModel = null!;
    private ISignalBusService _signalBus = null!;
    private Tween? _infoSequence;
    private VehiclePartType _lastUpgradedPartType;
    private double _rankUpUntil;
    /// <summary>
    /// Raised by either signal and lowered by the first row that animates, not by the end of a
    /// frame.
    /// </summary>
    private bool _resetThisFrame;
    private bool _isInfoToggled;

    public required IReadOnlyList<StatView> Rows { get; init; }

    public required Button InfoButton { get; init; }

    public Node? ToggleOnImage { get; init; }

    public Node? ToggleOffImage { get; init; }

    public float AnimationDuration { get; init; } = 0.4f;

    public float FloatDistance { get; init; } = 30f;

    public void InjectDependencies(VehicleStatsViewModel viewModel, ISignalBusService signalBus) =>
        (_viewModel, _signalBus) = (viewModel, signalBus);

    /// <summary>
    /// The switch binds tighter than the ||, so the rank-up window admits every stat and the part
    /// counts only outside it. An Engine upgrade passes MaxSpeed and Acceleration but not
    /// Tracktion; a part without a case of its own passes the two nitro stats.
    /// </summary>
    public bool ShouldAnimateStat(VehicleStatType stat) => Time.RealNow < _rankUpUntil || _lastUpgradedPartType switch
    {
        VehiclePartType.Engine => stat is VehicleStatType.MaxSpeed or VehicleStatType.Acceleration,
        VehiclePartType.Tracktion => stat is VehicleStatType.Acceleration or VehicleStatType.Tracktion,
        VehiclePartType.Suspension => stat is VehicleStatType.MaxSpeed or VehicleStatType.Tracktion,
        _ => stat is VehicleStatType.NitroPower or VehicleStatType.NitroDuration,
    };

    /// <summary>Clears the panel for a purchase's rows; only the first of them to animate has that effect.</summary>
    public void ResetAnimationForUpgrade()
    {
        if (!_resetThisFrame)
            return;

        // Lowered at once, so that the second row of a purchase leaves the first alone: after an
        // Engine upgrade, whichever of its two rows comes first clears the panel.
        _resetThisFrame = false;
        SetInfoToggled(false);
        RestRows(active: false);
    }

    protected override void OnEnable()
    {
        SetInfoToggled(false);
        RestRows(active: false);
        _subscriptions.Replace(() =>
        [
            _signalBus.Listen<UpgradeVehiclePartSignal>(OnUpgrade),
            _signalBus.Listen<RankUpVehicleSignal>(_ => OnRankUp()),
            .. Rows.Select(row => row.BindValue(_viewModel[row.StatType], () => TryMakeWayFor(row.StatType))),
            InfoButton.OnClick(ToggleInfo),
        ]);
    }

    protected override void OnDisable()
    {
        _subscriptions.Clear();
        _infoSequence?.Kill();
    }

    private void OnUpgrade(UpgradeVehiclePartSignal signal) => (_lastUpgradedPartType, _resetThisFrame) = (signal.PartType, true);

    /// <summary>
    /// The window is an absolute deadline: a signal at 10 s opens it until 12 s, and another at 11
    /// s moves the end to 13 s.
    /// </summary>
    private void OnRankUp() => (_rankUpUntil, _resetThisFrame) = (Time.RealNow + RankUpWindowSeconds, true);

    private bool TryMakeWayFor(VehicleStatType stat)
    {
        // A refused row must leave the flag raised for the row that does animate.
        if (!ShouldAnimateStat(stat))
            return false;

        ResetAnimationForUpgrade();
        return true;
    }

    private void ToggleInfo()
    {
        SetInfoToggled(!_isInfoToggled);
        if (_isInfoToggled)
        {
            RestRows(active: true);
            _infoSequence = FloatRows(1f, FloatDistance);
        }
        else
        {
            // The rows rest only after the fade, since resting them inactive at once would cut it
            // short.
            _infoSequence = FloatRows(0f, 2f * FloatDistance).OnComplete(() => RestRows(active: false));
        }
    }

    private void SetInfoToggled(bool on)
    {
        _isInfoToggled = on;
        ToggleOnImage?.Active = on;
        ToggleOffImage?.Active = !on;
        // A closing sequence left running would end by putting to rest the rows that were just
        // opened.
        _infoSequence?.Kill();
    }

    /// <summary>
    /// Join runs the rows side by side, so the whole takes one AnimationDuration however many there
    /// are.
    /// </summary>
    private Tween FloatRows(float alpha, float height) =>
        Rows.Aggregate(Tween.Sequence(), (sequence, row) => sequence.Join(row.Float(alpha, height, AnimationDuration)));

    private void RestRows(bool active)
    {
        foreach (var row in Rows)
            row.Rest(active);
    }
}
