namespace Veldrun.Content.Screens;

/// <summary>The choice between the two riders, as two portraits.</summary>
public static class RiderDialog
{
    private static readonly Sprite Chosen = new BoxSprite(
        new(Palette.Ink, 42f) { Inset = -Theme.Outline },
        new(Tone.Gold.Paint, 36f),
        new(Tone.Blue.Paint, 26f) { Inset = 11f });

    public static GenderSelectionDialogView Build()
    {
        var frame = new DialogFrame("RiderChoice", "Your rider", 1060f);
        var choices = frame.Body.Row("Choices", At.TopBand(590f, y: 24f), spacing: 36f, expand: true);
        var hint = frame.Body.Paragraph("Pick who rides. You can change it in the settings.", 32f, At.BottomBand(50f, y: 196f));
        return frame.Root.Add(new GenderSelectionDialogView
        {
            CloseButton = frame.AddCloseButton(),
            MaleButton = Choice(choices, "Male", Artwork.MalePortrait),
            FemaleButton = Choice(choices, "Female", Artwork.FemalePortrait),
            AcceptButton = frame.Body.Button("Accept", Tone.Green, At.Bottom(520f, 156f, y: 24f), "Accept", Icons.Check),
            Tutorial = hint.Node,
        });
    }

    private static GenderButtonView Choice(Node choices, string title, Sprite portrait)
    {
        var button = choices.Hotspot(title);
        var unselected = button.Face.Panel("Unselected", Theme.Well);
        Dress(unselected, title, portrait, Color.Hex(0x8F9AD0));

        var selected = button.Face.Panel("Selected", Chosen).PopsIn(from: 0.92f);
        selected.Rays(At.Center(360f, 480f, y: 50f), Color.White.WithAlpha(0.7f));
        Dress(selected, title, portrait, Palette.Snow);
        selected.Panel("Tick", Tone.Green.Disc, At.TopRight(88f, 88f, -20f, -20f)).Picture(Icons.Check, At.Fill(16f));
        return button.Node.Add(new GenderButtonView { Button = button, SelectedView = selected, UnselectedView = unselected });
    }

    private static void Dress(Node card, string title, Sprite portrait, Color tint)
    {
        card.Picture(portrait, At.Top(380f, 380f, y: 70f), tint);
        card.Heading(title, 54f, At.BottomBand(80f, y: 36f, inset: 20f), tint);
    }
}
