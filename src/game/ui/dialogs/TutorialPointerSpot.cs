namespace UI.Tutorial;

/// <summary>Marks where in a control the tutorial finger taps, for a control whose middle the hand would hide its name from.</summary>
public sealed class TutorialPointerSpot : Component;
