/*
 * Prepares the tricks card ahead of its moment in a guided race. TryCreateAsync opens the dialog
 * and hides it, TryShowAsync makes it visible, and CloseIfShown closes it and allows another to be
 * created. Showing before creation has finished does nothing.
 */
using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>Holds the card that announces tricks ready but invisible before a guided race, and reveals it on request.</summary>
public sealed class PreRaceTricksUnlockDialogPresenter(
    IDialogService dialogs, FeatureDescriptions descriptions, ITutorialSystem tutorials)
{
    /// <summary>
    /// Means that the card has been requested, not that the player can see it.
    /// </summary>
    private bool _isShown;
    private UnlockFeatureDialogView? _dialogView;

    public bool ShouldShowForCurrentRace => tutorials.IsSpinningTutorialRaceActive || tutorials.IsFirstRaceTutorialActive;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task TryCreateAsync()
    {
        if (_isShown || !ShouldShowForCurrentRace)
            return;
        if (!descriptions.TryGetFeatureDescription(GameFeatureProgressID.Tricks, out var tricks))
            return;

        // Set before the await, so a second call made while the dialog is opening returns early.
        _isShown = true;
        await dialogs.CallDialog<UnlockFeatureDialogView>(new UnlockFeatureDialogArgs
        {
            FeatureDescription = tricks,
            UnlockedFeatureId = GameFeatureProgressID.Tricks,
            IsDuringPreRaceCutscene = true,
        });

        _dialogView = dialogs.GetDialogView<UnlockFeatureDialogView>();
        _dialogView?.SetAlpha(false);
    }

    public Task TryShowAsync()
    {
        if (_dialogView is { IsAlive: true })
            _dialogView.SetAlpha(true);

        return Task.CompletedTask;
    }

    public void CloseIfShown()
    {
        if (!_isShown)
            return;

        dialogs.CloseDialog<UnlockFeatureDialogView>();
        _isShown = false;
    }
}
