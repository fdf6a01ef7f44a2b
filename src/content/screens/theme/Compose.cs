namespace Veldrun.Content.Screens;

/// <summary>The plain elements of a screen. Each call adds a child to a node and returns what a view will want of it.</summary>
public static class Compose
{
    /// <summary>The dormant root of a template, filling its parent unless it is placed.</summary>
    public static Node Root(string name, At? at = null) => new(name, (at ?? At.Fill()).ToTransform());

    /// <summary>A dormant canvas that fills the window.</summary>
    public static Node Canvas(string name, int sortingOrder) => Root(name).Add(new Canvas { SortingOrder = sortingOrder }).Node;

    extension(Node parent)
    {
        public Node Group(string name, At? at = null) => parent.Attach(Root(name, at));

        public Image Picture(Sprite? sprite, At? at = null, Color? tint = null) =>
            parent.Group("Picture", at).Add(new Image { Sprite = sprite, Color = tint ?? Color.White });

        /// <summary>A picture that others are put on.</summary>
        public Node Panel(string name, Sprite sprite, At? at = null) =>
            parent.Group(name, at).Add(new Image { Sprite = sprite }).Node;

        /// <summary>Fills the parent and keeps the pointer from whatever is behind; invisible without a colour.</summary>
        public Image Blocker(Color color = default) => parent.Group("Blocker").Add(new Image { Color = color, HitTarget = true });

        /// <summary>
        /// One line of the outlined display type. Like all text here, it shrinks rather than leave its rectangle.
        /// </summary>
        public Label Heading(string text, float size, At? at = null, Color? color = null, TextAlign align = TextAlign.Center) =>
            parent.Text(text, size, Theme.Display, at, color, align);

        public Label Caption(string text, float size, At? at = null, Color? color = null, TextAlign align = TextAlign.Center) =>
            parent.Text(text, size, Theme.Caption, at, color ?? Palette.Mist, align);

        /// <summary>Sentences that wrap.</summary>
        public Label Paragraph(string text, float size, At? at = null, Color? color = null, TextAlign align = TextAlign.Center) =>
            parent.Text(text, size, Theme.Body, at, color ?? Palette.Mist, align).Wrapped();

        public Label Text(
            string text, float size, TextStyle style, At? at = null, Color? color = null, TextAlign align = TextAlign.Center) =>
            parent.Group("Text", at)
                .Add(new Label { Text = text, Size = size, Style = style, Color = color ?? Palette.Snow, Align = align });

        /// <summary>Lines up its children, centred at their own sizes, or sharing the whole width when they expand.</summary>
        public Node Row(string name, At at, float spacing = 0f, bool expand = false) =>
            parent.Group(name, at).Add(new StackLayout { Spacing = spacing, Expand = expand, FillAcross = expand }).Node;

        /// <summary>Stacks its children from the top, each as wide as the column.</summary>
        public Node Column(string name, At at, float spacing = 0f) => parent.Group(name, at)
            .Add(new StackLayout { Vertical = true, Spacing = spacing, FillAcross = true, Alignment = new(0.5f, 1f) }).Node;
    }

    extension(Node node)
    {
        /// <summary>Starts inactive.</summary>
        public Node Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>For a node of fixed size that has no motion of its own: see <see cref="LandscapePlace"/>.</summary>
        public Node InLandscape(At spot, float scale = 1.3f) => node.Add(new LandscapePlace { Spot = spot, Scale = scale }).Node;

        public Node Turned(float degrees)
        {
            node.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            return node;
        }
    }

    extension(Label label)
    {
        public Label Rich()
        {
            label.RichText = true;
            return label;
        }

        public Label Wrapped()
        {
            label.Wrap = true;
            return label;
        }
    }
}
