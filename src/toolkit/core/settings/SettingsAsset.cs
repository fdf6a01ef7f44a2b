namespace Tamo.TamoToolKit.Runtime;

/// <summary>A settings asset that is loaded when first asked for and can be let go of again.</summary>
internal sealed class SettingsAsset<T>(string path)
    where T : class
{
    public T Value => Assets.Load<T>(path) ?? throw new InvalidOperationException($"The settings asset '{path}' is missing.");

    /// <summary>Null unloads the asset. Anything else is ignored: settings come from the resources only.</summary>
    public void Assign(T? value)
    {
        if (value is null)
            Assets.Unload(path);
    }
}
