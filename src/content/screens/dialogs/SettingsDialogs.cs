namespace Veldrun.Content.Screens;

/// <summary>The settings: the same four rows in the menu and in a paused race, over different buttons.</summary>
public sealed class SettingsDialogs
{
    private const float RowHeight = 128f;

    private readonly DialogFrame _frame;
    private readonly Node _rows;
    private readonly SettingSlider _sound;
    private readonly SettingSlider _music;
    private readonly SettingToggle _vibration;
    private readonly QualitySettingButton[] _quality;
    private readonly Button _privacy;

    private SettingsDialogs(string name, string title)
    {
        _frame = new DialogFrame(name, title, 1060f);
        _rows = _frame.Body.Column("Rows", At.Fill(), spacing: 16f);
        _sound = Volume("Sound", Icons.Speaker);
        _music = Volume("Music", Icons.Music);
        _vibration = Switch("Vibration", Icons.Vibration);
        _quality = QualityButtons();

        _privacy = _frame.Panel.Hotspot("Privacy", At.Bottom(400f, 80f, y: -100f));
        _privacy.Face.Caption("Privacy policy", 34f);
        _frame.Panel.Paragraph("", 26f, At.BottomRight(120f, 36f, 48f, 34f), align: TextAlign.Right)
            .Node.Add(new AppVersionDisplay());
    }

    public static SettingsDialogView InMenu()
    {
        var parts = new SettingsDialogs("Settings", "Settings");
        return parts._frame.Root.Add(new SettingsDialogView
        {
            CloseButton = parts._frame.AddCloseButton(),
            SoundSlider = parts._sound,
            MusicSlider = parts._music,
            VibrationToggle = parts._vibration,
            QualitySettingButtons = parts._quality,
            PrivacyPolicyButton = parts._privacy,
            GenderSelectionButton =
                parts._frame.Body.Button("Rider", Tone.Blue, At.Bottom(560f, 146f, y: 20f), "Change rider", Icons.Helmet),
        });
    }

    public static InRaceSettingDialogView InRace()
    {
        var parts = new SettingsDialogs("Pause", "Paused");
        var actions = parts._frame.Body.Row("Actions", At.BottomBand(146f, y: 20f), spacing: 14f);
        var leave = actions.Button("Leave", Tone.Red, At.Size(330f, 130f), "Leave", Icons.Exit);
        return parts._frame.Root.Add(new InRaceSettingDialogView
        {
            CloseButton = actions.Button("Close", Tone.Green, At.Size(440f, 146f), "Resume", Icons.Play),
            SoundSlider = parts._sound,
            MusicSlider = parts._music,
            VibrationToggle = parts._vibration,
            QualitySettingButtons = parts._quality,
            PrivacyPolicyButton = parts._privacy,
            LeaveRaceButton = leave,
        });
    }

    private Node Row(string title, Sprite icon, float height = RowHeight)
    {
        var row = _rows.Panel($"{title}Row", Theme.Well, At.Size(0f, height));
        row.Picture(icon, At.TopLeft(80f, 80f, 24f, 24f));
        row.Heading(title, 42f, At.TopLeft(280f, RowHeight, 122f), align: TextAlign.Left);
        return row;
    }

    private SettingSlider Volume(string title, Sprite icon)
    {
        var slider = Row(title, icon).Slider(title, Tone.Green, At.Right(450f, 110f, x: 30f));
        return slider.Node.Add(new SettingSlider { Slider = slider });
    }

    private SettingToggle Switch(string title, Sprite icon)
    {
        var button = Row(title, icon).Hotspot(title, At.Right(220f, 110f, x: 30f));
        var on = button.Face.Panel("On", Tone.Green.Tag, At.MiddleBand(70f));
        on.Heading("On", 36f, At.Left(130f, 60f, x: 6f));
        on.Picture(Tone.Gold.Tag, At.Right(84f, 86f));
        var off = button.Face.Panel("Off", Theme.Trough, At.MiddleBand(70f));
        off.Heading("Off", 36f, At.Right(130f, 60f, x: 6f), Palette.Mist);
        off.Picture(Tone.Grey.Tag, At.Left(84f, 86f));
        return button.Node.Add(new SettingToggle { Button = button, On = on, Off = off });
    }

    private QualitySettingButton[] QualityButtons()
    {
        var choices = Row("Graphics", Icons.Monitor, height: 262f)
            .Row("Choices", At.BottomBand(112f, y: 26f, inset: 30f), spacing: 10f, expand: true);
        return [.. Quality.Names.Select((name, index) =>
        {
            var button = choices.Button(name, Tone.Navy, At.Size(240f, 112f));
            button.Require<ButtonLook>().DisabledSkin = Tone.Gold.Slanted;
            var text = button.Face.Caption(name, 38f, At.Fill(12f));
            return button.Node.Add(new QualitySettingButton { Button = button, QualityIndex = index, QualityText = text });
        })];
    }
}
