namespace Veldrun.Engine;

/// <summary>Settings, templates and texts by path. Each is made when first asked for, and kept until it is unloaded.</summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<object>> Makers = [];
    private static readonly Dictionary<string, object> Cache = [];

    static Assets() => ProcessState.OnReset(() =>
    {
        Makers.Clear();
        Cache.Clear();
    });

    /// <summary>Replaces whatever the path held.</summary>
    public static void Register<T>(string path, Func<T> make) where T : class
    {
        Makers[path] = make;
        Unload(path);
    }

    /// <summary>None when the path is unknown or holds something else.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!Cache.TryGetValue(path, out var asset) && Makers.TryGetValue(path, out var make))
            Cache[path] = asset = make();
        return asset as T;
    }

    public static void Unload(string path) => Cache.Remove(path);
}
