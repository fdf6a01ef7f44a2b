namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>The cloud platform's remote configuration. Fetched values cannot be read until they are activated.</summary>
public interface IRemoteConfigSdk
{
    FetchInfo Info { get; }

    IReadOnlyDictionary<string, string> AllValues { get; }

    Task FetchAsync(TimeSpan cacheExpiration);

    Task ActivateAsync();

    RemoteValue GetValue(string key) => new(AllValues.GetValueOrDefault(key, ""));
}

public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

/// <summary>How the last fetch went.</summary>
public readonly record struct FetchInfo(
    FetchStatus Status, FetchFailureReason FailureReason = default, DateTime FetchTime = default, DateTime ThrottledUntil = default);
