namespace Tamo.TamoToolKit.Runtime;

// Trackers that settings may still name, but whose vendors take no such events from this edition.

public sealed class AttributionPurchaseTracker : SilentTracker;

public sealed class MetricsPurchaseSuccessTracker : SilentTracker;

public sealed class InsightDesignEventTracker : SilentTracker;

public sealed class InsightLevelFailTracker : SilentTracker;

public sealed class InsightLevelFinishTracker : SilentTracker;

public sealed class InsightLevelStartTracker : SilentTracker;
