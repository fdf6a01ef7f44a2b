namespace Veldrun.Engine.Ui;

/// <summary>Something drawn in a node's rectangle, behind the node's children. A node has at most one.</summary>
public abstract class Graphic : UiComponent
{
    /// <summary>Multiplies the graphic's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the rectangle catches the pointer, visible or not. Off unless asked for.</summary>
    public bool HitTarget { get; set; }

    internal virtual Color Tint => Color;

    /// <summary>Adds the graphic to <paramref name="list"/>, which is already in the node's space and tinted.</summary>
    public abstract void Draw(DrawList list);
}
