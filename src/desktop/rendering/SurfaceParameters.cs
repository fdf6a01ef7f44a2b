using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>
/// A material's numbers, after a renderer's overrides, as the surface shaders read them: the array "uParameters", whose
/// parts their defines name as the fields here are named, at the same places, which a test holds them to.
/// </summary>
[StructLayout(LayoutKind.Sequential, Size = Vectors * 16)]
internal readonly record struct SurfaceParameters
{
    /// <summary>How many vectors the shaders' array holds; the last one is partly unused.</summary>
    public const int Vectors = 5;

    private static readonly Vector4 Untiled = new(1f, 1f, 0f, 0f);
    private static readonly Vector4 CleanToCovered = new(0f, 1f, 0f, 0f);

    public readonly Vector4 Color;
    public readonly Vector4 UvTransform;
    public readonly float Smoothness;
    public readonly float Metallic;
    public readonly float Cutoff;
    public readonly float Haze;

    /// <summary>Linear.</summary>
    public readonly Vector3 Emission;

    public readonly float Sway;

    /// <summary>From 0, clean, to 1, covered.</summary>
    public readonly float Mud;

    public readonly float Alpha;

    private SurfaceParameters(Material material, PropertyBlock? overrides)
    {
        var slid = Read(ShaderProperty.Scroll) * Time.Now;
        var glow = Read(ShaderProperty.EmissionColor);
        var emission = new Vector3(glow.X, glow.Y, glow.Z);
        var mudRange = Read(ShaderProperty.MaxValue, CleanToCovered);
        Color = Read(ShaderProperty.BaseColor);
        UvTransform = Read(ShaderProperty.BaseMapTransform, Untiled) + new Vector4(0f, 0f, slid.X % 1f, slid.Y % 1f);
        (Smoothness, Metallic, Cutoff, Haze) = (Read(ShaderProperty.Smoothness).X, Read(ShaderProperty.Metallic).X, material.Cutoff, material.Haze);
        (Emission, Sway) = (emission * emission, material.Sway);
        (Mud, Alpha) = (Maths.Lerp(mudRange.X, mudRange.Y, Read(ShaderProperty.MudValue).X), Read(ShaderProperty.Alpha, Vector4.One).X);

        Vector4 Read(ShaderProperty property, Vector4 fallback = default)
        {
            var own = material.GetVector(property, fallback);
            return overrides?.GetVector(property, own) ?? own;
        }
    }

    public bool IsGlossy => Smoothness > 0f || Metallic > 0f;

    public bool IsCutOut => Cutoff > 0f;

    /// <summary>A clean bike needs no mud, and a solid rider no dissolving.</summary>
    public ShaderKind Simplest(ShaderKind kind) =>
        (kind == ShaderKind.Dirt && Mud <= 0f) || (kind == ShaderKind.Fade && Alpha >= 1f) ? ShaderKind.Lit : kind;

    public static SurfaceParameters Of(Material material, PropertyBlock? overrides) => new(material, overrides);
}
