namespace Tamo.TamoToolKit.Runtime;

/// <summary>Which vendor serves remote configuration.</summary>
public sealed class RemoteConfigSettings
{
    [Flags]
    public enum SDK
    {
        Firebase = 1,
        GameAnalytics = 2,
        Quintell = 4,
        DevToDev = 8,
        ByteBrew = 16,
        Zelkan = 32,
    }

    public SDK SelectedSDK { get; init; }

    /// <summary>The one rule that picks both the back-end and its getters, which must come from the same vendor.</summary>
    internal T Choose<T>(Func<T> firebase, Func<T> byteBrew, Func<T> otherwise)
    {
        if (SelectedSDK.HasFlag(SDK.Firebase))
            return firebase();

        return SelectedSDK.HasFlag(SDK.ByteBrew) ? byteBrew() : otherwise();
    }
}
