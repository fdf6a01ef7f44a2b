using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>A material's numbers, after a renderer's overrides, as the surface shaders read them.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct SurfaceParameters(Vector4 Color, Vector4 UvTransform, Vector4 Finish, Vector4 Emission, Vector4 Layers)
{
    private static readonly Vector4 Untiled = new(1f, 1f, 0f, 0f);
    private static readonly Vector4 CleanToCovered = new(0f, 1f, 0f, 0f);

    public bool IsGlossy => Finish.X > 0f || Finish.Y > 0f;

    public bool IsCutOut => Finish.Z > 0f;

    /// <summary>A clean bike needs no mud, and a solid rider no dissolving.</summary>
    public ShaderKind Simplest(ShaderKind kind) =>
        (kind == ShaderKind.Dirt && Layers.X <= 0f) || (kind == ShaderKind.Fade && Layers.Y >= 1f) ? ShaderKind.Lit : kind;

    public static SurfaceParameters Of(Material material, PropertyBlock? overrides)
    {
        var slid = Read(ShaderProperty.Scroll) * Time.Now;
        var emission = Read(ShaderProperty.EmissionColor);
        var mudRange = Read(ShaderProperty.MaxValue, CleanToCovered);
        return new SurfaceParameters(
            Read(ShaderProperty.BaseColor),
            Read(ShaderProperty.BaseMapTransform, Untiled) + new Vector4(0f, 0f, slid.X % 1f, slid.Y % 1f),
            new Vector4(Read(ShaderProperty.Smoothness).X, Read(ShaderProperty.Metallic).X, material.Cutoff, material.Haze),
            (emission * emission) with { W = material.Sway },
            new Vector4(Maths.Lerp(mudRange.X, mudRange.Y, Read(ShaderProperty.MudValue).X), Read(ShaderProperty.Alpha, Vector4.One).X, 0f, 0f));

        Vector4 Read(ShaderProperty property, Vector4 fallback = default)
        {
            var own = material.GetVector(property, fallback);
            return overrides?.GetVector(property, own) ?? own;
        }
    }
}
