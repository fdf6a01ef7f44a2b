namespace Veldrun.Engine;

/// <summary>An asset that is made on demand. Requests made while it loads share that load.</summary>
public sealed class AssetReference<T>(string name, Func<T> make) where T : class
{
    private Task<T>? _load;

    public string Name => name;

    /// <summary>Makes the asset on a worker thread; for plain data only.</summary>
    public bool InBackground { get; init; }

    /// <summary>None until a load has finished.</summary>
    public T? Asset { get; private set; }

    public Task<T> LoadAsync() => _load is { IsFaulted: false } ? _load : _load = MakeAsync();

    public void Release() => (_load, Asset) = (null, null);

    private async Task<T> MakeAsync() => Asset = InBackground ? await Background.Run(make) : make();
}
