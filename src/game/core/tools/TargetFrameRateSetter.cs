namespace Core.Tools;

/// <summary>Paces frames by a fixed rate instead of by the display.</summary>
public sealed class TargetFrameRateSetter : Component
{
    public int TargetFrameRate { get; init; } = 60;

    protected override void OnCreate()
    {
        App.VSync = false;
        App.TargetFrameRate = TargetFrameRate;
    }
}
