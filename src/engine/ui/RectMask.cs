namespace Veldrun.Engine.Ui;

/// <summary>Cuts its children off at the edges of its own rectangle, for drawing and for hits.</summary>
public sealed class RectMask : UiComponent;
