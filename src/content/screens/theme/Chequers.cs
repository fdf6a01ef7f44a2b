namespace Veldrun.Content.Screens;

/// <summary>The light squares of a chequered flag, leaning like everything else and cut off at the rectangle's sides.</summary>
public sealed class Chequers : Graphic
{
    public required int Rows { get; init; }

    public override void Draw(DrawList list)
    {
        var rect = RectTransform.Rect;
        var side = rect.Height / Rows;
        if (side <= 0f)
            return;

        list.PushClips(rect);
        for (var row = 0; row < Rows; row++)
        {
            for (var x = rect.X + side * (row % 2 - 2 + row * Theme.Slant); x < rect.Max.X; x += 2f * side)
                list.AddBox(new Rect(x, rect.Y + row * side, side, side), 0f, Color.White, slant: Theme.Slant);
        }

        list.PopClips(4);
    }
}
