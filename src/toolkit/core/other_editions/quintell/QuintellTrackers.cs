/*
 * Declares bodiless sealed classes that take all of their behaviour from SilentTracker, so a
 * change to that base reaches every tracker here at once. They differ only in type: two of them
 * behave alike, and only code that looks at the class itself can tell one from the other. A
 * tracker that needs behaviour of its own has to be given a body here, not a change in the base.
 */
namespace Tamo.TamoToolKit.Runtime;

// The other edition's trackers, one for each kind of event. Their wrapper is not part of this edition.

public sealed class QuintellDesignEventTracker : SilentTracker;

public sealed class QuintellExtraLevelCompleteTracker : SilentTracker;

public sealed class QuintellExtraLevelFailTracker : SilentTracker;

public sealed class QuintellExtraLevelStartTracker : SilentTracker;

public sealed class QuintellHardCurrencyTracker : SilentTracker;

public sealed class QuintellLevelFailTracker : SilentTracker;

public sealed class QuintellLevelFinishTracker : SilentTracker;

public sealed class QuintellLevelStartTracker : SilentTracker;

public sealed class QuintellPurchaseFailTracker : SilentTracker;

public sealed class QuintellPurchaseSuccessTracker : SilentTracker;

public sealed class QuintellRewardButtonAppearTracker : SilentTracker;

public sealed class QuintellSoftCurrencyTracker : SilentTracker;

public sealed class QuintellStageCompleteTracker : SilentTracker;

public sealed class QuintellStageFailTracker : SilentTracker;

public sealed class QuintellStageStartTracker : SilentTracker;

public sealed class QuintellTutorialCompleteTracker : SilentTracker;

public sealed class QuintellTutorialStepTracker : SilentTracker;

public sealed class QuintellUserInfoTracker : SilentTracker;
