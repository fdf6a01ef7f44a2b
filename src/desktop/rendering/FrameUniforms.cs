using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>
/// What every shader knows of the frame: the block "Frame" in common.glsl, field for field and under the same names, which a
/// test holds it to.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameUniforms(in ViewFrustum view, Atmosphere air, in ShadowCascades shadows)
{
    /// <summary>With these two, level ground under the default sky comes out in the colour that it was painted.</summary>
    private const float SunStrength = 1.1f, AmbientStrength = 0.78f;

    public readonly Matrix4x4 ViewProjection = view.ViewProjection;
    public readonly Vector4 Eye = new(view.Eye.Position, Time.Now);
    public readonly Vector4 ToSun = new(air.ToSun, 0f);
    public readonly Vector4 SunLight = Linear(air.SunColor) * (air.SunIntensity * air.Exposure * SunStrength);
    public readonly Vector4 AmbientSky = Linear(air.AmbientSky) * (air.Exposure * AmbientStrength);
    public readonly Vector4 AmbientGround = Linear(air.AmbientGround) * (air.Exposure * AmbientStrength);
    public readonly Vector4 Zenith = air.SkyZenith.ToVector();
    public readonly Vector4 Horizon = air.SkyHorizon.ToVector() with { W = air.HazeStart };
    public readonly Vector4 SunGlow = Color.Lerp(air.SunColor, Color.White, 0.15f).ToVector() with { W = 1f / air.HazeDistance };
    public readonly Vector4 Cloud = air.CloudColor.ToVector();
    public readonly Vector4 LightX = shadows.LightX;
    public readonly Vector4 LightY = shadows.LightY;
    public readonly Vector4 LightZ = shadows.LightZ;
    public readonly Vector4 FarCascade = shadows.NearToFar;
    public readonly Vector4 ShadowBias = shadows.Bias;

    /// <summary>The shaders take a gamma of 2, which costs them one multiplication and one root.</summary>
    private static Vector4 Linear(Color color) => color.ToVector() * color.ToVector();
}
