namespace Veldrun.Content.Screens;

/// <summary>Counters, bars and ornaments that several screens share.</summary>
public static class Widgets
{
    extension(Node parent)
    {
        /// <summary>A dark plate with an icon over its left end; gives the label for the number.</summary>
        public Label Counter(string name, Sprite icon, At at)
        {
            var counter = parent.Group(name, at);
            var height = counter.RectTransform.Size.Y;
            counter.Picture(Theme.Plate, At.Fill(new Insets(height * 0.4f, height * 0.12f, 0f, height * 0.12f)));
            counter.Picture(icon, At.Left(height, height));
            return counter.Heading("0", height * 0.47f, At.Fill(new Insets(height * 1.05f, 0f, height * 0.25f, 0f)));
        }

        /// <summary>A slanted plate with a line of display type on it.</summary>
        public Label Tag(string text, Tone tone, At at)
        {
            var tag = parent.Panel("Tag", tone.Tag, at);
            var height = tag.RectTransform.Size.Y;
            return tag.Heading(text, height * 0.5f, At.Fill(new Insets(height * 0.3f, 0f, height * 0.3f, height * 0.04f)));
        }

        /// <summary>A progress bar: a slider that the player cannot move.</summary>
        public Slider Bar(string name, Tone tone, At at)
        {
            var trough = parent.Panel(name, Theme.Trough, at);
            var fill = trough.Group("Track", At.Fill(Theme.Outline)).Picture(tone.Fill);
            return trough.Add(new Slider { Fill = fill.RectTransform, Interactable = false });
        }

        /// <summary>A bar with a knob to drag. The whole rectangle takes the pointer; the bar is thinner.</summary>
        public Slider Slider(string name, Tone tone, At at)
        {
            const float KnobWidth = 52f;
            var node = parent.Group(name, at);
            node.Add(new Image { Color = Color.Clear, HitTarget = true });
            var fill = node.Panel("Trough", Theme.Trough, At.MiddleBand(42f)).Group("Track", At.Fill(Theme.Outline))
                .Picture(tone.Fill);
            var knob = node.Group("Travel", At.Fill(new Insets(KnobWidth / 2f, 0f)))
                .Picture(Tone.Gold.Tag, At.Center(KnobWidth, 78f));
            return node.Add(new Slider { Fill = fill.RectTransform, Handle = knob.RectTransform });
        }

        /// <summary>Slowly turning rays of light, to stand behind a prize.</summary>
        public Node Rays(At at, Color color) =>
            parent.Group("Rays", at).Add(new Sunburst { Color = color }).Node.Spins(secondsPerTurn: 24f);

        /// <summary>A band of chequered flag.</summary>
        public Chequers Chequers(At at, int rows, Color color) =>
            parent.Group("Chequers", at).Add(new Chequers { Rows = rows, Color = color });

        /// <summary>A burst of paper, thrown upwards by <see cref="UiParticles.Play"/>.</summary>
        public UiParticles Confetti(At at, bool playOnEnable = true) => parent.Group("Confetti", at).Add(new UiParticles
        {
            Sprite = Icons.Confetti,
            Colors = [Palette.Yellow, Palette.Cyan, Palette.Red, Palette.Green, Palette.Snow],
            Burst = 70,
            PlayOnEnable = playOnEnable,
            UnscaledTime = true,
            Life = (1.3f, 2.3f),
            Speed = (500f, 1500f),
            Angle = (35f, 145f),
            Size = (24f, 44f),
            Spin = 600f,
            Gravity = 1500f,
        });

        /// <summary>Twinkles that come and go all over a rectangle.</summary>
        public UiParticles Sparkles(At at) => parent.Group("Sparkles", at).Add(new UiParticles
        {
            Sprite = Icons.Spark,
            Colors = [Palette.Snow, Palette.Yellow],
            Rate = 5f,
            Loop = true,
            PlayOnEnable = true,
            UnscaledTime = true,
            Speed = (0f, 25f),
            Size = (30f, 64f),
            Spin = 60f,
        });
    }
}
