namespace UI;

/// <summary>Switches the interface's own listener off while the race camera does the listening.</summary>
public sealed class UIAudioListener : Component
{
    public required AudioListener AudioListener { get; init; }

    public void InjectDependencies(IGameStateMachine gameStateMachine) => gameStateMachine.Current
        .Subscribe(state => AudioListener.Enabled = state is not (GameStateId.PreRace or GameStateId.Race))
        .AddTo(this);
}
