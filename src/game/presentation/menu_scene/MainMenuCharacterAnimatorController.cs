/*
 * Mirrors the current game state into three animator flags, each true in just one state.
 */
namespace CharacterSkin;

/// <summary>Has the menu's rider react as the player moves between tabs.</summary>
public sealed class MainMenuCharacterAnimatorController : Component
{
    /// <summary>
    /// These strings must match the parameter names in the animator.
    /// </summary>
    public const string GarageToRace = "Garage-to-Race";
    public const string RaceToGarage = "Race-to-Garage";
    public const string RaceToMatchMaking = "Race-to-MatchMaking";

    public required Animator Animator { get; init; }

    public void InjectDependencies(IGameStateMachine states) => states.Current.Subscribe(OnStateChanged).AddTo(this);

    private void OnStateChanged(GameStateId state)
    {
        // All three are written on each change, which clears the flag of the state just left. In
        // any other state they are all false.
        Animator.SetBool(GarageToRace, state == GameStateId.MainMenu);
        Animator.SetBool(RaceToGarage, state == GameStateId.Garage);
        Animator.SetBool(RaceToMatchMaking, state == GameStateId.MatchMaking);
    }
}
