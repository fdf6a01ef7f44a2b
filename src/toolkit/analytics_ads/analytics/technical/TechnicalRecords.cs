namespace Tamo.TamoToolKit.Runtime;

public enum BundleDownloadStatus
{
    Success,
    Failed,
}

public enum AssetLoadStatus
{
    Success,
    Failed,
}

/// <summary>The frame rate that was not held.</summary>
public enum BenchmarkBreached
{
    Zero = 0,
    Fifteen = 15,
    Thirty = 30,
}

/// <summary>One download of a remote bundle.</summary>
public readonly record struct BundleDownloadData(
    string? BundleId, string? BundleVersion, int BundleSize, BundleDownloadStatus Status, int DownloadTime,
    string? ErrorCode, string? ErrorMessage, int RetryCount);

/// <summary>One load of an asset from a bundle.</summary>
public readonly record struct AssetLoadData(
    string? AssetId, string? AssetType, AssetLoadStatus Status, int LoadTime, int AssetSize,
    string? ErrorCode, string? ErrorMessage);

/// <summary>One sustained drop of the frame rate; its duration is in whole seconds.</summary>
public readonly record struct FpsDropData(int CurrentFps, string SceneName, BenchmarkBreached BenchmarkBreached, int DurationBelow);

/// <summary>One step of asking for consent.</summary>
public readonly record struct ConsentActionData(ConsentType ConsentType, ConsentActionsEnum Action, string PreviousStatus);
