namespace Veldrun.Content.Screens;

/// <summary>The round nitro button, with the fuel gauge as a ring around it.</summary>
internal static class NitroDial
{
    private const float Size = 270f;
    private const float RingWidth = 34f;
    private const float RingInset = 8f;
    private const float KnobSize = 30f;

    /// <summary>Below this the ring looks empty, and the knob would sit on nothing.</summary>
    private const float LeastFillWithKnob = 0.02f;

    /// <summary>Gives the gauge.</summary>
    public static Slider AddTo(Node parent)
    {
        var holder = parent.Group("Nitro holder", At.BottomRight(Size, Size, 44f, 60f)).SlidesIn(380f, 0f);
        var button = holder.Hotspot("Nitro", sound: SFXType.None_0);
        // The face itself is the press's to squash, so the entrance pops what is on it.
        var face = button.Face.Group("Dial").PopsIn();
        var cue = AddCue(button.Node);

        var full = face.Picture(Theme.Glow, At.Fill(-60f), Palette.Cyan).Node.Pulses(0.06f, 0.9f).Hidden();
        face.Picture(Theme.Pill, tint: Palette.Ink);
        face.Picture(Theme.Pill, At.Fill(RingInset), Palette.Navy);
        var ring = face.Picture(Theme.Pill, At.Fill(RingInset), Palette.Cyan);
        (ring.FillMethod, ring.FillAmount) = (FillMethod.Radial360, 0f);

        AddCap(face, "Empty", Tone.Grey).Picture(Icons.Nitro, At.Fill(30f), Color.White.WithAlpha(0.45f));
        var ready = AddCap(face, "Ready", Tone.Blue);
        ready.Picture(Icons.Nitro, At.Fill(24f)).Node.Pulses(0.1f, 0.8f);
        var burning = AddCap(face, "Burning", Tone.Gold);
        burning.Picture(Icons.Flame, At.Fill(20f)).Node.Pulses(0.14f, 0.2f);
        AddHandle(face, ring, full);

        face.Panel("Key", Tone.Navy.Upright.Block, At.Bottom(72f, 68f, y: -24f)).Heading("N", 40f, At.Fill(new Insets(0f, 4f, 4f, 0f)));
        holder.Add(new NitroButtonView { Button = button, ActiveView = burning, InActiveView = ready, TutorialPointer = cue });

        var gauge = holder.Add(new Slider { Interactable = false });
        gauge.ValueChanged += fuel => ring.FillAmount = fuel;
        return gauge;
    }

    private static Node AddCap(Node face, string name, Tone tone) => face.Panel(name, tone.Disc, At.Fill(RingWidth));

    /// <summary>
    /// A knob that rides the edge of the fuel, sparking and bouncing while it fills, and that bursts when a trick's
    /// points pour in at once. The ring fills clockwise from the bottom, where the knob starts.
    /// </summary>
    private static void AddHandle(Node face, Image ring, Node full)
    {
        var handle = face.Group("Handle");
        var band = (RingWidth - RingInset) / 2f + RingInset;
        var knob = handle.Group("Knob", At.Bottom(KnobSize, KnobSize, y: band - KnobSize / 2f));
        knob.Picture(Theme.Pill, tint: Palette.Ink);
        knob.Picture(Theme.Pill, At.Fill(4f), Palette.Snow);

        handle.Add(new RadialHandle
        {
            TargetImage = ring,
            ParticleImages = [Sparks(knob, "Sparks", rate: 18f, burst: 0, speed: (60f, 200f))],
            BurstParticles = [Sparks(knob, "Burst", rate: 0f, burst: 16, speed: (240f, 620f))],
            BounceObject = knob.Transform,
            FullFillObject = full,
            Invert = true,
            MinFillThreshold = LeastFillWithKnob,
        });
    }

    private static UiParticles Sparks(Node knob, string name, float rate, int burst, (float, float) speed) =>
        knob.Group(name).Add(new UiParticles
        {
            Sprite = Icons.Spark,
            Colors = [Palette.Snow, Palette.Cyan, Palette.Yellow],
            Rate = rate,
            Burst = burst,
            Loop = rate > 0f,
            Life = (0.25f, 0.5f),
            Speed = speed,
            Size = (14f, 28f),
            Spin = 300f,
        });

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
