/*
 * Holds four independent flags that start false on a first run. Each completion method passes its
 * own field to one shared helper, which raises it and requests a save.
 */
using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>Which first-time experiences the player has been through.</summary>
public sealed class FTUE_ProgressModel : ProgressModel
{
    /// <summary>
    /// Newtonsoft.Json stores a private field marked this way under the field's own name, so
    /// renaming one changes its key in the save.
    /// </summary>
    [JsonProperty] private bool _isFirstRaceCompleted;
    [JsonProperty] private bool _isGarageTutorialCompleted;
    [JsonProperty] private bool _isSpinningTutorialCompleted;
    [JsonProperty] private bool _isInitialGenderSelectionCompleted;

    public bool IsFirstRaceCompleted => _isFirstRaceCompleted;
    public bool IsGarageTutorialCompleted => _isGarageTutorialCompleted;
    public bool IsSpinningTutorialCompleted => _isSpinningTutorialCompleted;
    public bool IsInitialGenderSelectionCompleted => _isInitialGenderSelectionCompleted;

    public void CompleteFirstRace() => Complete(out _isFirstRaceCompleted);

    public void CompleteGarageTutorial() => Complete(out _isGarageTutorialCompleted);

    public void CompleteSpinningTutorial() => Complete(out _isSpinningTutorialCompleted);

    public void CompleteInitialGenderSelection() => Complete(out _isInitialGenderSelectionCompleted);

    protected override void ApplyFirstRunDefaults()
    {
        _isFirstRaceCompleted = false;
        _isGarageTutorialCompleted = false;
        _isSpinningTutorialCompleted = false;
        _isInitialGenderSelectionCompleted = false;
    }

    /// <summary>
    /// The out parameter is the caller's field itself, so the flag is already true when the save is
    /// requested.
    /// </summary>
    private void Complete(out bool flag)
    {
        flag = true;
        DemandSave();
    }
}
