namespace UI.Settings;

/// <summary>A button with an on look and an off look.</summary>
public sealed class SettingToggle : Component
{
    public required Button Button { get; init; }

    public required Node On { get; init; }

    public required Node Off { get; init; }

    public void SetState(bool isOn) => (On.Active, Off.Active) = (isOn, !isOn);
}
