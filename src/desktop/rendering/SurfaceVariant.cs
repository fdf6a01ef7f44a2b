namespace Veldrun.Desktop;

/// <summary>One build of the surface shader. Each leaves out what it does not need, since every pixel pays for what is in.</summary>
internal readonly record struct SurfaceVariant(ShaderKind Kind, bool Textured, bool CutOut, bool Glossy, bool Quads, bool SoftShadows)
{
    public ShaderProgram Compile()
    {
        (string Name, bool On)[] switches =
        [
            ("LIT", Kind.IsLit),
            ("BLENDED", Kind.IsBlended),
            ("TEXTURED", Textured),
            ("CUTOUT", CutOut),
            ("PER_PIXEL", Glossy || Kind is ShaderKind.Dirt or ShaderKind.Water),
            ("FLAT_NORMAL", Quads),
            ("SOFT_SHADOWS", SoftShadows),
            (Kind.ToString().ToUpperInvariant(), true),
        ];
        return new ShaderProgram("surface.vert", "surface.frag", switches.Where(s => s.On).Select(s => s.Name).Distinct());
    }
}
