namespace Veldrun.Content.Racers;

/// <summary>The bare materials of bikes and gear, as vertex colours whose alpha is their gloss.</summary>
internal static class Finish
{
    public static readonly Color Rubber = Color.Hex(0x26262A, 0.12f);
    public static readonly Color Tread = Color.Hex(0x3A393C, 0.12f);
    public static readonly Color Plastic = Color.Hex(0x22242A, 0.5f);
    public static readonly Color Cavity = Color.Hex(0x0C0D10, 0f);
    public static readonly Color Casting = Color.Hex(0x5C616B, 0.6f);
    public static readonly Color Alloy = Color.Hex(0xB9BFC8, 0.8f);
    public static readonly Color Chrome = Color.Hex(0xE4E9F0);
    public static readonly Color Gold = Color.Hex(0xD7A23A);
    public static readonly Color Bronze = Color.Hex(0x8F6C45, 0.8f);
    public static readonly Color Titanium = Color.Hex(0xA69C92);

    extension(Form form)
    {
        /// <summary>Takes a colour of the colourway.</summary>
        public Form Inked(Ink ink, float gloss = 1f) =>
            form.MapUv(_ => Colourway.SwatchUv(ink)).Paint(Color.White.WithAlpha(gloss));

        /// <summary>Keeps one colour whatever the colourway.</summary>
        public Form Bare(Color finish) => form.Inked(Ink.Plain).Paint(finish);

        /// <summary>Takes the print of the panel that each face is given, projected as the panel asks.</summary>
        public Form Printed(Func<Face, TexturePanel> panelOf, Func<Vector3, Vector2> project) => form.Change(face =>
        {
            var panel = panelOf(face);
            return face.Select(corner => corner with { Uv = panel.Uv(project(corner.Position)) });
        });
    }
}
