namespace Tamo.TamoToolKit.Runtime;

// The funnel trackers, one for each kind of event. Their SDK is not part of this edition.

public sealed class FunnelCustomEventTracker : SilentTracker;

public sealed class FunnelHardCurrencyTracker : SilentTracker;

public sealed class FunnelLevelCompleteTracker : SilentTracker;

public sealed class FunnelLevelFailTracker : SilentTracker;

public sealed class FunnelLevelStartTracker : SilentTracker;

public sealed class FunnelLevelUpTracker : SilentTracker;

public sealed class FunnelPurchaseSuccessTracker : SilentTracker;

public sealed class FunnelSendCurrentBalance : SilentTracker;

public sealed class FunnelSoftCurrencyTracker : SilentTracker;

public sealed class FunnelTutorialCompleteTracker : SilentTracker;

public sealed class FunnelTutorialStepTracker : SilentTracker;
