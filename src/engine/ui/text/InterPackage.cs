using System.Reflection;

namespace Veldrun.Engine.Ui;

/// <summary>Finds the files of the Inter typeface in the package that the build embeds. No code of that package runs.</summary>
internal static class InterPackage
{
    /// <summary>An index length, a version, a count, that many (path, offset, size) entries, and then the files.</summary>
    private static readonly Lazy<byte[]> Archive = new(() =>
        ReadResource(Assembly.Load(ReadResource(typeof(InterPackage).Assembly, "Inter")), "!AvaloniaResources"));

    public static FontTable Find(string path)
    {
        using var index = new BinaryReader(new MemoryStream(Archive.Value));
        var filesStart = sizeof(int) + index.ReadInt32();
        index.ReadInt32();
        for (var left = index.ReadInt32(); left > 0; left--)
        {
            (var name, var offset, _) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (name == path)
                return new FontTable(Archive.Value, filesStart + offset);
        }

        throw new FileNotFoundException("The typeface package lacks a font.", path);
    }

    private static byte[] ReadResource(Assembly assembly, string name)
    {
        using Stream stream = assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException("Missing resource.", name);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
