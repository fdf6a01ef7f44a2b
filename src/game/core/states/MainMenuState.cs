using System.Runtime.CompilerServices;

namespace Core.GameState.States;

/// <summary>The race tab of the home screen. The screens do the work, by following the current state.</summary>
public sealed class MainMenuState(
    IDataService data, IDialogService dialogs, GenderSelectionDialogViewModel genderSelection, StateScenes scenes) : IGameState
{
    public GameStateId Id => GameStateId.MainMenu;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task EnterAsync(StateContext context)
    {
        Log.Info("MainMenuState EnterAsync started");
        await scenes.EnsureHomeAsync(Id);
        Log.Info("MainMenuState EnterAsync completed");
    }

    /// <summary>Makes a new player choose a body type. The entry leaves this out: the settings offer the same dialog.</summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task RunInitialGenderSelectionAsync()
    {
        var ftue = data.Models.Resolve<FTUE_ProgressModel>();
        if (ftue.IsInitialGenderSelectionCompleted)
            return;

        genderSelection.BeginAcceptWait();
        await dialogs.CallDialog<GenderSelectionDialogView>(
            new GenderSelectionDialogArgs { RequireAcceptToClose = true, ShowTutorial = true });
        await genderSelection.WaitForAcceptAsync();
        ftue.CompleteInitialGenderSelection();
    }
}
