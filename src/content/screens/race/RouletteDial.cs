/*
 * Builds the multiplier dial under a given node. The five spokes and the arrow share one zero-size
 * pivot, so turning any of these nodes carries what hangs above it along the arc. Each spoke holds
 * a dim and a lit face, and the slots go with the arrow's transform to a RouletteView, whose
 * SwingDegrees also spaces the slots.
 */
namespace Veldrun.Content.Screens;

/// <summary>Five multipliers on an arc, and an arrow that swings beneath them about the arc's centre.</summary>
internal static class RouletteDial
{
    private const float Radius = 430f;
    private const float SlotWidth = 98f;
    private const float SlotHeight = 96f;

    private static readonly Tone[] Tones = [Tone.Blue, Tone.Violet, Tone.Gold, Tone.Violet, Tone.Blue];

    public static void AddTo(Node parent)
    {
        // The pivot lies 430 + 48 + 22 = 500 below the parent's top. That leaves 22 above the
        // middle slot's dim face and nothing above its lit one (500 - 440 - 60).
        var centre = At.Top(0f, 0f, y: Radius + SlotHeight / 2f + 22f);
        RouletteSlotView[] slots = [.. Tones.Select((tone, i) => AddSlot(parent.Group("Spoke", centre).Turned(AngleOf(i)), tone))];
        var arrow = parent.Group("Arrow", centre);
        arrow.Picture(Icons.ArrowUp, At.Center(72f, 72f, y: Radius - SlotHeight * 0.78f));
        parent.Add(new RouletteView { SlotViews = slots, ArrowTransform = arrow.Transform });
    }

    /// <summary>
    /// The middle of each of five equal shares of the swing: slots 0 to 4 get 0.8, 0.4, 0, -0.4 and
    /// -0.8 of SwingDegrees.
    /// </summary>
    private static float AngleOf(int slot) => RouletteView.SwingDegrees * (1f - (2f * slot + 1f) / Tones.Length);

    private static RouletteSlotView AddSlot(Node spoke, Tone tone)
    {
        var dim = AddFace(spoke, tone, At.Center(SlotWidth, SlotHeight, y: Radius), Color.Hex(0x9AA0C4), 42f);
        var lit = AddFace(spoke, tone, At.Center(SlotWidth + 12f, SlotHeight + 24f, y: Radius + 10f), Color.White, 52f);
        // A label's parent is its block picture, so that one node carries block, face and text
        // together.
        return spoke.Add(new RouletteSlotView
        {
            InactiveSlotElements = [dim.Node.Parent!],
            ActiveSlotElements = [lit.Node.Parent!],
            MultiplierText = [dim, lit],
        });
    }

    private static Label AddFace(Node spoke, Tone tone, At at, Color tint, float textSize)
    {
        var face = spoke.Picture(tone.Upright.Block, at, tint).Node;
        face.Picture(tone.Upright.Face, At.Fill(new Insets(6f, 6f, 6f, 14f)), tint);
        return face.Text("", textSize, Theme.Name, At.Fill(new Insets(8f, 0f, 8f, 8f)));
    }
}
