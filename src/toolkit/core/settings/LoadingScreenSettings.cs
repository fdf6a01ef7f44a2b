using Tamo.TamoToolKit.UIElements;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The toolkit's own loading screen.</summary>
public sealed class LoadingScreenSettings
{
    public Template<LoadingScreen>? LoadingScreen { get; init; }

    /// <summary>The game shows a loading bar of its own.</summary>
    public bool IsLoadingScreenEnabled => false;
}
