namespace Veldrun.Content.Screens;

/// <summary>The dialogs that bring bad news: an icon, a few words, and one button.</summary>
public static class NoticeDialogs
{
    private static readonly At ButtonPlace = At.Bottom(460f, 150f, y: 6f);

    public static ErrorDialogView Error()
    {
        var frame = Notice("Error", "Breakdown!", Icons.Warning, "Something went wrong.\nPlease quit and restart the game.");
        return frame.Root.Add(
            new ErrorDialogView { QuitButton = frame.Body.Button("Quit", Tone.Red, ButtonPlace, "Quit", Icons.Exit) });
    }

    public static NoInternetDialogView NoInternet()
    {
        var frame = Notice("NoInternet", "No connection", Icons.NoSignal,
            "You need to be online to race.\nCheck your connection and try again.");
        return frame.Root.Add(
            new NoInternetDialogView { CloseButton = frame.Body.Button("Close", Tone.Green, ButtonPlace, "OK") });
    }

    private static DialogFrame Notice(string name, string title, Sprite icon, string message)
    {
        var frame = new DialogFrame(name, title, 860f, Tone.Red);
        frame.Body.Picture(Theme.Glow, At.Top(380f, 380f, y: -40f), Palette.Cyan.WithAlpha(0.3f));
        frame.Body.Picture(icon, At.Top(260f, 260f, y: 16f)).Node.Pulses(0.05f, seconds: 1.6f);
        frame.Body.Paragraph(message, 42f, At.TopBand(190f, y: 310f, inset: 10f), Palette.Snow);
        return frame;
    }
}
