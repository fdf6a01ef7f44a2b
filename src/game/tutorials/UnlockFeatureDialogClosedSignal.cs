namespace Tutorials;

/// <summary>The player closed the card that announced this feature.</summary>
[Signal]
public readonly record struct UnlockFeatureDialogClosedSignal(GameFeatureProgressID UnlockedFeatureId);
