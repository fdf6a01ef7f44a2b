namespace Veldrun.Content.Screens;

/// <summary>The garage's info button, and the five rows of stats that float up beside the bike.</summary>
public static class StatsPanel
{
    private const float FirstRowTop = 350f;
    private const float RowPitch = 82f;

    public static void AddTo(Node page)
    {
        var root = page.Group("Stats");
        var info = root.Group("Corner", At.TopLeft(112f, 120f, Theme.Margin, 178f)).PopsIn(0.15f).IconButton("Info", Tone.Blue, At.Fill(), null);
        (VehicleStatType Stat, string Title, Sprite Icon)[] rows =
        [
            (VehicleStatType.MaxSpeed, "Top speed", Icons.Gauge),
            (VehicleStatType.Acceleration, "0-100", Icons.Stopwatch),
            (VehicleStatType.Tracktion, "Traction", Icons.Tyre),
            (VehicleStatType.NitroPower, "Nitro power", Icons.Flame),
            (VehicleStatType.NitroDuration, "Nitro time", Icons.Nitro),
        ];

        root.Add(new VehicleStatsView
        {
            Rows = [.. rows.Select((row, i) => Row(root, row.Stat, row.Title, row.Icon, FirstRowTop + i * RowPitch))],
            InfoButton = info,
            ToggleOffImage = info.Face.Picture(Icons.Info, At.Fill(12f)).Node,
            ToggleOnImage = info.Face.Picture(Icons.Close, At.Fill(12f)).Node,
        });
    }

    private static StatView Row(Node panel, VehicleStatType stat, string title, Sprite icon, float top)
    {
        var row = panel.Panel($"{stat}", Theme.Plate, At.TopLeft(620f, 72f, Theme.Margin + 4f, top));
        row.Picture(icon, At.Left(62f, 62f, x: 14f));
        row.Caption(title, 29f, At.Left(250f, 50f, x: 90f), align: TextAlign.Left);
        return row.Add(new StatView
        {
            StatType = stat,
            ValueText = row.Text("", 40f, Theme.Name, At.Right(270f, 60f, x: 22f), Palette.Green, TextAlign.Right),
            Group = row.Add(new CanvasGroup()),
        });
    }
}
