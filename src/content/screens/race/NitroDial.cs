namespace Veldrun.Content.Screens;

/// <summary>The round nitro button, with the fuel gauge as a ring around it.</summary>
internal static class NitroDial
{
    private const float Size = 270f;
    private const float RingWidth = 34f;

    /// <summary>Gives the gauge.</summary>
    public static Slider AddTo(Node parent)
    {
        var holder = parent.Group("Nitro holder", At.BottomRight(Size, Size, 44f, 60f)).SlidesIn(380f, 0f);
        var button = holder.Hotspot("Nitro", sound: SFXType.None_0);
        // The face itself is the press's to squash, so the entrance pops what is on it.
        var face = button.Face.Group("Dial").PopsIn();
        var cue = AddCue(button.Node);

        face.Picture(Theme.Pill, tint: Palette.Ink);
        face.Picture(Theme.Pill, At.Fill(8f), Palette.Navy);
        var ring = face.Picture(Theme.Pill, At.Fill(8f), Palette.Cyan);
        (ring.FillMethod, ring.FillAmount) = (FillMethod.Radial360, 0f);

        AddCap(face, "Empty", Tone.Grey).Picture(Icons.Nitro, At.Fill(30f), Color.White.WithAlpha(0.45f));
        var ready = AddCap(face, "Ready", Tone.Blue);
        ready.Picture(Icons.Nitro, At.Fill(24f)).Node.Pulses(0.1f, 0.8f);
        var burning = AddCap(face, "Burning", Tone.Gold);
        burning.Picture(Icons.Flame, At.Fill(20f)).Node.Pulses(0.14f, 0.2f);

        face.Panel("Key", Tone.Navy.Upright.Block, At.Bottom(72f, 68f, y: -24f)).Heading("N", 40f, At.Fill(new Insets(0f, 4f, 4f, 0f)));
        holder.Add(new NitroButtonView { Button = button, ActiveView = burning, InActiveView = ready, TutorialPointer = cue });

        var gauge = holder.Add(new Slider { Interactable = false });
        gauge.ValueChanged += fuel => ring.FillAmount = fuel;
        return gauge;
    }

    private static Node AddCap(Node face, string name, Tone tone) => face.Panel(name, tone.Disc, At.Fill(RingWidth));

    // This is the whole of the nitro lesson, so it is as loud as the screen can make it.
    private static Node AddCue(Node button)
    {
        var cue = button.Group("Cue").Hidden();
        cue.SiblingIndex = 0;
        cue.Rays(At.Center(760f, 760f), Palette.Yellow);
        var ripple = cue.Picture(Icons.Circlet, tint: Palette.Yellow);
        ripple.Node.Idles(0.8f, phase => (ripple.Transform.LocalScale, ripple.Alpha) = (new Vector3(1f + phase * 0.9f), 1f - phase));
        cue.Picture(Icons.ArrowDown, At.Top(170f, 170f, y: -190f), Palette.Yellow).Node.Bobs(0f, 44f, 0.55f);
        cue.Tag("Nitro! Press N", Tone.Gold, At.TopRight(560f, 116f, x: -10f, y: -360f)).Node.Parent!.Pulses(0.06f, 0.55f);
        return cue;
    }
}
