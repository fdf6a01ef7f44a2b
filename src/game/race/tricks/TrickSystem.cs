/*
 * Keeps one trick model for each racer it is told of, from the racer's arrival to its removal or
 * Dispose. AddRacer picks the kind of model, publishes it in _trickModels and then ties it to the
 * racer through a StateFeed, which passes state changes on and follows the racer to a new state
 * machine. RemoveRacer cuts that tie, completes the model and drops it. Between calls,
 * _trickModels and _feeds hold the same racers.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tricks;

/// <summary>Gives every racer in the hub a trick model, and tells the model of the racer's state changes.</summary>
public sealed class TrickSystem : IDisposable
{
    private readonly TricksOneSwipeSettings _settings;
    private readonly FeatureProgressSystem _features;
    private readonly IGameplayVariantService _variantService;
    private readonly ITutorialSystem _tutorialSystem;
    private readonly ReactiveDictionary<IRacerTelemetry, ITrickModel> _trickModels = new();
    private readonly Dictionary<IRacerTelemetry, StateFeed> _feeds = [];
    private readonly CompositeDisposable _subscriptions = [];

    public TrickSystem(
        IRaceTelemetryHub hub,
        TricksOneSwipeSettings settings,
        FeatureProgressSystem features,
        IGameplayVariantService variantService,
        ITutorialSystem tutorialSystem)
    {
        _settings = settings;
        _features = features;
        _variantService = variantService;
        _tutorialSystem = tutorialSystem;

        hub.Racers.Added.Subscribe(entry => AddRacer(entry.Value)).AddTo(_subscriptions);
        hub.Racers.Removed.Subscribe(entry => RemoveRacer(entry.Value)).AddTo(_subscriptions);
    }

    public IReadOnlyReactiveDictionary<IRacerTelemetry, ITrickModel> TrickModels => _trickModels;

    public bool TryGetTrickModel(IRacerTelemetry racer, [MaybeNullWhen(false)] out ITrickModel model) =>
        _trickModels.TryGetValue(racer, out model);

    /// <summary>Yields a racer's model when it is made, which is when the racer registers.</summary>
    public Observable<ITrickModel> ModelAddedFor(IRacerTelemetry racer) =>
        _trickModels.Added.Where(entry => entry.Key == racer).Select(entry => entry.Value);

    public void Dispose()
    {
        // RemoveRacer takes entries out of _feeds, so the loop runs over a copy of the keys.
        foreach (var racer in _feeds.Keys.ToList())
            RemoveRacer(racer);

        _subscriptions.Dispose();
    }

    private void AddRacer(IRacerTelemetry racer)
    {
        if (_trickModels.ContainsKey(racer))
            return;

        var model = CreateModel(racer);
        // Adding the model announces it through ModelAddedFor, so listeners can subscribe to its
        // commands before the feed brings the first state change.
        _trickModels.Add(racer, model);
        _feeds[racer] = new StateFeed(racer, model);
    }

    private void RemoveRacer(IRacerTelemetry racer)
    {
        if (!_feeds.Remove(racer, out var feed))
            return;

        // The feed goes first, so that no state change reaches a model already completed.
        feed.Dispose();
        _trickModels[racer].Complete();
        _trickModels.Remove(racer);
    }

    private ITrickModel CreateModel(IRacerTelemetry racer)
    {
        // The order is a ranking: AutoMode overrides the model type, and Controlled serves bots
        // and the player alike, so the bot model is made only when neither applies.
        if (_variantService.GameplayVariant == GameplayVariant.AutoMode)
            return new AutoTrickModel(_settings);

        if (_settings.TrickModelType == TrickModelType.Controlled)
            return new TrickModelControlled(_settings, _features);

        return racer.IsPlayer
            ? new TrickModelOneSwipe(_settings, _features)
            : new TrickModelOneSwipe_AI(_settings, _features, _tutorialSystem);
    }

    /// <summary>Connects a model to whichever state machine its racer has.</summary>
    private sealed class StateFeed : IDisposable
    {
        private readonly ITrickModel _model;
        private readonly IDisposable _subscription;
        private VehicleStateMachine? _machine;

        public StateFeed(IRacerTelemetry racer, ITrickModel model)
        {
            _model = model;
            // _model has to be set by now, as the callback may run while Subscribe is still under
            // way.
            _subscription = racer.VehicleStateMachine.Subscribe(SetVehicleStateMachine);
        }

        public void Dispose()
        {
            _subscription.Dispose();
            SetVehicleStateMachine(null);
        }

        private void SetVehicleStateMachine(VehicleStateMachine? machine)
        {
            // Letting go of the old machine first keeps the model from hearing two at once. A null
            // machine, as passed by Dispose, only detaches.
            _machine?.OnStateChanged -= _model.NotifyVehicleStateChanged;
            _machine = machine;
            _machine?.OnStateChanged += _model.NotifyVehicleStateChanged;

            // When no controller is found, the bot model keeps the driver it had; with none at all
            // it draws its plan from the fallback chances.
            if (_model is TrickModelOneSwipe_AI botModel && machine?.Controller.Node.Get<BotAIController>() is { } driver)
                botModel.SetAIContext(driver);
        }
    }
}
