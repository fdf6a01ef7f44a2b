namespace Veldrun.Content.Screens;

/// <summary>The garage's info button, and the five stats that float up between the workbench and the bike.</summary>
public static class StatsPanel
{
    private const float ReadableSeconds = 0.8f;
    private const float ChipWidth = 200f;
    private const float ChipHeight = 134f;
    private const float ChipPitch = ChipWidth + 8f;

    /// <summary>Once it has floated up, a chip stands just clear of the workbench.</summary>
    private const float RestHeight = GarageScreen.BenchTop - 14f;

    public static void AddTo(Node screen, Node header)
    {
        var root = screen.Group("Stats", At.Bottom(5f * ChipPitch, ChipHeight, y: RestHeight))
            .InLandscape(At.Top(0f, 0f, y: 150f), scale: 1.35f);
        var info = header.IconButton("Info", Tone.Blue, At.Center(104f, 112f, x: -326f), icon: null);
        info.Node.PopsIn(delay: 0.15f);
        (VehicleStatType Stat, string Title, Sprite Icon)[] rows =
        [
            (VehicleStatType.MaxSpeed, "Top speed", Icons.Gauge),
            (VehicleStatType.Acceleration, "0-100 km/h", Icons.Stopwatch),
            (VehicleStatType.Tracktion, "Traction", Icons.Tyre),
            (VehicleStatType.NitroPower, "Nitro power", Icons.Flame),
            (VehicleStatType.NitroDuration, "Nitro time", Icons.Nitro),
        ];

        root.Add(new VehicleStatsView
        {
            Rows = [.. rows.Select((row, i) => Row(root, row.Stat, row.Title, row.Icon, x: (i - 2) * ChipPitch))],
            InfoButton = info,
            ToggleOffImage = info.Face.Picture(Icons.Info, At.Fill(12f)).Node,
            ToggleOnImage = info.Face.Picture(Icons.Close, At.Fill(12f)).Node,
        });
    }

    private static StatView Row(Node panel, VehicleStatType stat, string title, Sprite icon, float x)
    {
        var row = panel.Panel($"{stat}", Theme.Card, At.Center(ChipWidth, ChipHeight, x));
        row.Picture(icon, At.Top(70f, 70f, y: -38f));
        row.Caption(title, 24f, At.TopBand(34f, y: 34f, inset: 16f));
        return row.Add(new StatView
        {
            StatType = stat,
            AnimationDuration = ReadableSeconds,
            ValueText = row.Text("", 38f, Theme.Name, At.BottomBand(50f, y: 20f, inset: 16f), Palette.Green),
            Group = row.Add(new CanvasGroup()),
        });
    }
}
