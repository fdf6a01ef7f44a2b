/*
 * Keeps fetched values apart from readable ones: FetchAsync reads the file into a pending
 * dictionary, and ActivateAsync publishes it. Both act a frame later. The cache expiration is
 * ignored, so each fetch rereads the file.
 */
namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>Remote configuration whose server is <see cref="RemoteConfigFile"/>.</summary>
public sealed class LocalRemoteConfig : IRemoteConfigSdk
{
    private Dictionary<string, string> _fetched = [];

    public FetchInfo Info { get; private set; }

    public IReadOnlyDictionary<string, string> AllValues { get; private set; } = new Dictionary<string, string>();

    public Task FetchAsync(TimeSpan cacheExpiration) => NextFrame.RunAsync(() =>
    {
        _fetched = RemoteConfigFile.Read();
        Info = new FetchInfo(FetchStatus.Success, FetchTime: Time.UtcNow);
    });

    public Task ActivateAsync() => NextFrame.RunAsync(() => AllValues = _fetched);
}
