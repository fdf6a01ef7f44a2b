namespace Veldrun.Desktop;

/// <summary>What each kind of shader means for drawing.</summary>
internal static class ShaderTraits
{
    extension(ShaderKind kind)
    {
        public bool IsLit => kind is ShaderKind.Lit or ShaderKind.Dirt or ShaderKind.Fade or ShaderKind.Foliage or ShaderKind.Decal;

        public bool IsBlended => kind.HugsGround || kind is ShaderKind.Transparent or ShaderKind.Smoke or ShaderKind.Additive or ShaderKind.Text;

        /// <summary>Such a surface lies beneath every other blended one, however far its middle may be.</summary>
        public bool HugsGround => kind is ShaderKind.Water or ShaderKind.Decal;
    }
}
