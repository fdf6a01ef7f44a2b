namespace Audio.NitroSoundController;

/// <summary>The rush of air through a trick's stages.</summary>
public sealed class TrickSoundController : SustainedSound, IVehicleViewBindings
{
    private TrickSystem _trickSystem = null!;

    public void InjectDependencies(TrickSystem trickSystem) => _trickSystem = trickSystem;

    public void Bind(VehicleBridge bridge)
    {
        if (bridge.RacerTelemetrySource is not { } racer)
            return;

        // A racer gets its model once a race, long before a morph gate makes a new view.
        if (_trickSystem.TryGetTrickModel(racer, out var model))
            Follow(model);
        _trickSystem.ModelAddedFor(racer).Subscribe(Follow).AddTo(this);
    }

    /// <summary>The subscriptions end with the view, which is destroyed in the same frame.</summary>
    public void Unbind()
    {
    }

    private void Follow(ITrickModel model)
    {
        model.StartTrickCommand.Subscribe(_ => OnTrickStarted()).AddTo(this);
        model.FinishTrickCommand.Subscribe(_ => Outro.Play()).AddTo(this);
        model.EndTrickCommand.Subscribe(_ => Loop.Stop()).AddTo(this);
    }

    private void OnTrickStarted()
    {
        Intro.Play();
        Loop.Play();
    }
}
