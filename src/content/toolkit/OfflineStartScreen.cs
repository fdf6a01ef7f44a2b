/*
 * Builds a scrim that blocks input behind a centred panel with a pulsing icon, a heading and a
 * hint; ToolkitAssets passes the template to the toolkit's no-connection settings.
 */
namespace Veldrun.Content.Screens;

/// <summary>Covers the title picture while start-up waits for the network.</summary>
public static class OfflineStartScreen
{
    private const int Order = 900;

    /// <summary>
    /// Carries no button and no view component, so whoever shows the screen must also take it down.
    /// </summary>
    public static Template Template { get; } = new(() =>
    {
        var root = Compose.Canvas("OfflineStart", Order);
        root.Blocker(Palette.Scrim);

        var panel = root.Panel("Panel", Theme.Panel, At.Center(900f, 800f)).PopsIn(from: 0.7f);
        panel.Picture(Icons.NoSignal, At.Top(300f, 300f, y: 70f)).Node.Pulses();
        panel.Heading("No internet", 96f, At.Top(780f, 130f, y: 390f), Palette.Yellow);
        panel.Paragraph("Check your connection.\nThe game starts once you are online.", 38f, At.Top(800f, 170f, y: 540f));
        return root;
    });
}
