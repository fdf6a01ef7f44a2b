/*
 * Keeps at most one entry for each property in a list, which reads and writes search through
 * IndexOf. The setters all end in Set, which swaps the whole entry, so a property holds either a
 * vector or a texture and the later write wins. Floats and colours are stored as vectors.
 */
using System.Runtime.InteropServices;

namespace Veldrun.Engine;

/// <summary>Named colours, numbers and textures: a material's own, or a renderer's overrides of them.</summary>
public class PropertyBlock
{
    // A block holds a handful of entries, which a scan finds sooner than a hash would.
    private readonly List<Entry> _entries = [];

    public bool IsEmpty => _entries.Count == 0;

    public bool Has(ShaderProperty property) => IndexOf(property) >= 0;

    public void SetVector(ShaderProperty property, Vector4 value) => Set(new Entry(property, value, null));

    public void SetFloat(ShaderProperty property, float value) => SetVector(property, new Vector4(value, 0f, 0f, 0f));

    public void SetColor(ShaderProperty property, Color value) => SetVector(property, value.ToVector());

    /// <summary>
    /// A null texture still makes an entry, so Has then returns true and IsEmpty false.
    /// </summary>
    public void SetTexture(ShaderProperty property, Texture? texture) => Set(new Entry(property, default, texture));

    /// <summary>
    /// The fallback serves only a missing entry: a property set as a texture yields a zero vector.
    /// </summary>
    public Vector4 GetVector(ShaderProperty property, Vector4 fallback = default) =>
        IndexOf(property) is >= 0 and var index ? _entries[index].Value : fallback;

    public float GetFloat(ShaderProperty property, float fallback = 0f) => GetVector(property, new Vector4(fallback)).X;

    public Color GetColor(ShaderProperty property)
    {
        var value = GetVector(property);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Texture? GetTexture(ShaderProperty property) => IndexOf(property) is >= 0 and var index ? _entries[index].Texture : null;

    public void CopyPropertiesFrom(PropertyBlock source)
    {
        // The source's entries replace those here; properties that it lacks stay as they are.
        foreach (var entry in source._entries)
            Set(entry);
    }

    public void Clear() => _entries.Clear();

    private void Set(Entry entry)
    {
        var index = IndexOf(entry.Property);
        if (index >= 0)
            _entries[index] = entry;
        else
            _entries.Add(entry);
    }

    private int IndexOf(ShaderProperty property)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            // Compares references, which is enough because equal names convert to one shared
            // ShaderProperty.
            if (entries[i].Property == property)
                return i;
        }

        return -1;
    }

    private readonly record struct Entry(ShaderProperty Property, Vector4 Value, Texture? Texture);
}
