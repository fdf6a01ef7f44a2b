using System.Diagnostics.CodeAnalysis;

namespace Veldrun.Desktop;

/// <summary>The passes whose fixed state a driver builds into the code that it compiles for a draw.</summary>
internal enum PipelinePass
{
    Shadow,
    Opaque,
    Blended,
}

/// <summary>How a texture is sampled, which is all that a driver's compiled code knows of it.</summary>
internal readonly record struct Sampling(TextureFilter Filter, TextureWrap Wrap)
{
    public static Sampling? Of(Texture? texture) => texture is null ? null : new Sampling(texture.Filter, texture.Wrap);

    public override string ToString() => $"{Filter}/{Wrap}";

    public static bool TryParse(string text, out Sampling? sampling)
    {
        sampling = null;
        if (text == "-")
            return true;

        var parts = text.Split('/');
        if (parts is not [var filter, var wrap] || !Enum.TryParse(filter, out TextureFilter f) || !Enum.IsDefined(f)
            || !Enum.TryParse(wrap, out TextureWrap w) || !Enum.IsDefined(w))
            return false;

        sampling = new Sampling(f, w);
        return true;
    }
}

/// <summary>
/// One combination of shader and state that a software driver compiles code for at the first draw that uses it: the
/// surface shader's build, the pass, and how each of the material's textures is sampled.
/// </summary>
internal readonly record struct Pipeline(
    PipelinePass Pass,
    SurfaceVariant Variant,
    Sampling? Base,
    Sampling? Mud = null,
    Sampling? MudHeight = null,
    Sampling? MudGloss = null)
{
    private const int Fields = 11;

    /// <summary>One line of plain words, so that a note of them survives a new version of the game or is simply dropped.</summary>
    public override string ToString()
    {
        var (kind, textured, cutOut, glossy, quads, soft) = Variant;
        return string.Join(' ', Pass, kind, Bit(textured), Bit(cutOut), Bit(glossy), Bit(quads), Bit(soft), Text(Base), Text(Mud), Text(MudHeight), Text(MudGloss));

        static string Bit(bool on) => on ? "1" : "0";

        static string Text(Sampling? sampling) => sampling?.ToString() ?? "-";
    }

    public static bool TryParse(string line, [NotNullWhen(true)] out Pipeline? pipeline)
    {
        pipeline = null;
        var words = line.Split(' ');
        if (words.Length != Fields
            || !Enum.TryParse(words[0], out PipelinePass pass) || !Enum.IsDefined(pass)
            || !Enum.TryParse(words[1], out ShaderKind kind) || !Enum.IsDefined(kind)
            || !Bit(words[2], out var textured) || !Bit(words[3], out var cutOut) || !Bit(words[4], out var glossy)
            || !Bit(words[5], out var quads) || !Bit(words[6], out var soft)
            || !Sampling.TryParse(words[7], out var baseMap) || !Sampling.TryParse(words[8], out var mud)
            || !Sampling.TryParse(words[9], out var height) || !Sampling.TryParse(words[10], out var gloss))
            return false;

        pipeline = new Pipeline(pass, new SurfaceVariant(kind, textured, cutOut, glossy, quads, soft), baseMap, mud, height, gloss);
        return true;

        static bool Bit(string word, out bool on)
        {
            on = word == "1";
            return word is "0" or "1";
        }
    }
}
