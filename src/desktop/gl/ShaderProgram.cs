using Raylib_cs;

namespace Veldrun.Desktop;

/// <summary>A linked pair of the embedded shaders, which all share the frame's uniforms and one layout of samplers.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public const uint FrameBinding = 0;

    private readonly uint _name;
    private readonly int _parameters;

    public ShaderProgram(string vertexFile, string fragmentFile, IEnumerable<string> defines)
    {
        var header = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n")) + Read("common.glsl");
        var shader = Raylib.LoadShaderFromMemory(header + Read(vertexFile), header + Read(fragmentFile));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver refused {vertexFile} with {fragmentFile}.");

        Shader = shader;
        _name = shader.Id;
        _parameters = Raylib.GetShaderLocation(shader, "uParameters");
        Use();
        foreach (var unit in Enum.GetValues<TextureUnit>())
            Gl.Uniform1i(Raylib.GetShaderLocation(shader, $"u{unit}"), (int)unit);

        fixed (byte* block = "Frame"u8)
        {
            if (Gl.GetUniformBlockIndex(_name, block) is not uint.MaxValue and var index)
                Gl.UniformBlockBinding(_name, index, FrameBinding);
        }
    }

    private Shader Shader { get; }

    public void Use() => Gl.UseProgram(_name);

    /// <summary>Fills the shader's array "uParameters" from a struct made of whole vectors.</summary>
    public void SetParameters<T>(T parameters)
        where T : unmanaged =>
        Gl.Uniform4fv(_parameters, sizeof(T) / sizeof(Vector4), &parameters);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}

/// <summary>Where each sampler of the shaders reads from. The sampler's name is the unit's, after a "u".</summary>
internal enum TextureUnit
{
    BaseMap,
    ShadowMap,
    NoiseMap,
    GlyphMap,
    DirtMap,
    DirtHeightMap,
    DirtGlossMap,
}
