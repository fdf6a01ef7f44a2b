namespace Veldrun.Engine.Ui;

/// <summary>A component that draws a developer's panel over everything else, afresh every frame while it is enabled.</summary>
public interface IOverlay
{
    void DrawOverlay(OverlayGui gui);
}

/// <summary>The overlays that are enabled now.</summary>
public static class Overlays
{
    private static readonly List<IOverlay> Enabled = [];

    static Overlays() => ProcessState.OnReset(Enabled.Clear);

    public static void Draw(OverlayGui gui)
    {
        for (var i = 0; i < Enabled.Count; i++)
            Guard.Run(static call => call.Overlay.DrawOverlay(call.Gui), (Overlay: Enabled[i], Gui: gui));
    }

    internal static void SetEnabled(IOverlay overlay, bool enabled)
    {
        if (enabled)
            Enabled.Add(overlay);
        else
            Enabled.Remove(overlay);
    }
}
