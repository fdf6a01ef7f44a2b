using System.Runtime.CompilerServices;

namespace Veldrun.Engine;

/// <summary>An asset that is made on demand. Requests made while it loads share that load.</summary>
public sealed class AssetReference<T>(string name, Func<T> make) where T : class
{
    private Task<T>? _load;
    private int _releases;

    public string Name => name;

    /// <summary>Makes the asset on a worker thread; for plain data only.</summary>
    public bool InBackground { get; init; }

    /// <summary>None until a load has finished.</summary>
    public T? Asset { get; private set; }

    public Task<T> LoadAsync() => _load is { IsFaulted: false } ? _load : _load = MakeAsync();

    public void Release() => (_load, Asset, _releases) = (null, null, _releases + 1);

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<T> MakeAsync()
    {
        var releases = _releases;
        var asset = InBackground ? await Background.Run(make) : make();

        // A load that ends after a release must not hold on to what was let go.
        if (releases == _releases)
            Asset = asset;
        return asset;
    }
}
