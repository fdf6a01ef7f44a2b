namespace Veldrun.Content.Screens;

/// <summary>The chunky buttons. A button's node takes the given name, which is also how tests find it.</summary>
public static class Buttons
{
    private const float CaptionShare = 0.5f;
    private const float IconShare = 0.66f;

    extension(Node parent)
    {
        /// <summary>
        /// A slanted button with a caption, an icon or both, sized to suit its height. With neither, dress its face.
        /// </summary>
        public Button Button(string name, Tone tone, At at, string? caption = null, Sprite? icon = null)
        {
            var button = Block(parent.Group(name, at), tone.Slanted, Tone.Grey.Slanted, Theme.Slant);
            var height = button.Face.RectTransform.Size.Y;
            if (caption is not null)
                button.Face.Legend(icon, caption, height * CaptionShare, At.Fill(new Insets(height * 0.26f, 0f)));
            else if (icon is not null)
                button.Face.Picture(icon, At.Center(height * IconShare, height * IconShare));

            return button;
        }

        /// <summary>An upright button, usually square, that shows an icon.</summary>
        public Button IconButton(string name, Tone tone, At at, Sprite? icon)
        {
            var button = Block(parent.Group(name, at), tone.Upright, Tone.Grey.Upright, slant: 0f);
            if (icon is not null)
                button.Face.Picture(icon, At.Fill(button.Face.RectTransform.Size.Y * 0.11f));

            return button;
        }

        /// <summary>
        /// An invisible button, for a card or a tab that draws itself. What is put on its face squashes with it, so
        /// nothing else may scale the face itself.
        /// </summary>
        public Button Hotspot(string name, At? at = null, SFXType sound = SFXType.ButtonDown_1)
        {
            var node = parent.Group(name, at);
            var button = Pressable(node, sound);
            node.Add(new ClickButtonAnimation { Target = node.Group("Face").Transform });
            return button;
        }

        /// <summary>
        /// The look of a slanted button without the button, for a hotspot that has several looks. Gives its face.
        /// </summary>
        public Node Keycap(Tone tone, At? at = null) =>
            parent.Panel("Keycap", tone.Slanted.Block, at).Panel("Cap", tone.Slanted.Face, FacePlace(Theme.Slant));

        /// <summary>An icon and a line of display type, centred together whatever the text becomes.</summary>
        public Label Legend(Sprite? icon, string text, float size, At? at = null)
        {
            var group = parent.Group("Legend", at);
            var iconSize = icon is null ? 0f : size * 1.4f;
            var label = group.Heading(text, size, At.Fill(new Insets(iconSize * 1.22f, 0f, 0f, -size * 0.07f)));
            if (icon is not null)
                group.Picture(icon, At.Center(iconSize, iconSize)).Node.Add(new IconBesideText { Label = label });

            return label;
        }
    }

    extension(Button button)
    {
        /// <summary>Where a button's caption and icons go: they sink and squash with it.</summary>
        public Node Face => button.Node.Find("Face")!;
    }

    /// <summary>A face stands higher than its block's middle, and so further along the lean.</summary>
    private static At FacePlace(float slant)
    {
        var lean = slant * Theme.Depth / 2f;
        return At.Fill(new Insets(Theme.Outline + lean, Theme.Outline, Theme.Outline - lean, Theme.Outline + Theme.Depth));
    }

    private static Button Pressable(Node node, SFXType sound)
    {
        node.Add(new PlayButtonSound { SfxTypeDown = sound, SfxTypeUp = SFXType.ButtonUp_2 });
        node.Add(new Image { Color = Color.Clear, HitTarget = true });
        return node.Add(new Button());
    }

    private static Button Block(Node node, ButtonSkin skin, ButtonSkin disabledSkin, float slant)
    {
        var button = Pressable(node, SFXType.ButtonDown_1);
        var block = node.Picture(skin.Block);
        var face = block.Node.Group("Face", FacePlace(slant));
        // The block is squashed rather than the button's own rectangle, whose edge must not slip from under the pointer.
        node.Add(new ClickButtonAnimation { Target = block.Transform });
        node.Add(new ButtonLook
        {
            Button = button, Block = block, Face = face.Add(new Image { Sprite = skin.Face }), Skin = skin,
            DisabledSkin = disabledSkin,
        });
        return button;
    }
}
