namespace Veldrun.Desktop;

/// <summary>What stands behind the OpenGL context.</summary>
internal static unsafe class GraphicsDriver
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    static GraphicsDriver()
    {
        Name = new string(Gl.GetString(GlEnum.RendererName));
        IsSoftware = SoftwareNames.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));
        MaxSamples = Gl.GetInteger(GlEnum.MaxSamples);
    }

    public static string Name { get; }

    /// <summary>The processor draws the picture, there being no GPU.</summary>
    public static bool IsSoftware { get; }

    public static int MaxSamples { get; }
}
