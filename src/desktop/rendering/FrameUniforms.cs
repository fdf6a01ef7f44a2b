using System.Runtime.InteropServices;

namespace Veldrun.Desktop;

/// <summary>What every shader knows of the frame. It mirrors the block in common.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct FrameUniforms(in ViewFrustum view, Atmosphere air, in ShadowCascades shadows)
{
    /// <summary>With these two, level ground under the default sky comes out in the colour that it was painted.</summary>
    private const float SunStrength = 1.1f, AmbientStrength = 0.78f;

    private readonly Matrix4x4 _viewProjection = view.ViewProjection;
    private readonly Vector4 _eye = new(view.Eye.Position, Time.Now);
    private readonly Vector4 _toSun = new(air.ToSun, 0f);
    private readonly Vector4 _sunLight = Linear(air.SunColor) * (air.SunIntensity * air.Exposure * SunStrength);
    private readonly Vector4 _ambientSky = Linear(air.AmbientSky) * (air.Exposure * AmbientStrength);
    private readonly Vector4 _ambientGround = Linear(air.AmbientGround) * (air.Exposure * AmbientStrength);
    private readonly Vector4 _zenith = air.SkyZenith.ToVector();
    private readonly Vector4 _horizon = air.SkyHorizon.ToVector() with { W = air.HazeStart };
    private readonly Vector4 _sunGlow = Color.Lerp(air.SunColor, Color.White, 0.15f).ToVector() with { W = 1f / air.HazeDistance };
    private readonly Vector4 _cloud = air.CloudColor.ToVector();
    private readonly Vector4 _lightX = shadows.LightX;
    private readonly Vector4 _lightY = shadows.LightY;
    private readonly Vector4 _lightZ = shadows.LightZ;
    private readonly Vector4 _farCascade = shadows.NearToFar;
    private readonly Vector4 _shadowBias = shadows.Bias;

    /// <summary>The shaders take a gamma of 2, which costs them one multiplication and one root.</summary>
    private static Vector4 Linear(Color color) => color.ToVector() * color.ToVector();
}
