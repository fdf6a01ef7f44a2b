namespace Veldrun.Engine.Ui;

/// <summary>
/// A picture that can draw itself into a rectangle of any size. Sprites never change, so they are freely shared.
/// </summary>
public abstract class Sprite
{
    public abstract void Draw(DrawList list, Rect rect);

    /// <summary>Does on the calling thread, which may be any, what of its first drawing it can, such as measuring its shapes.</summary>
    public virtual void Prepare()
    {
    }
}
