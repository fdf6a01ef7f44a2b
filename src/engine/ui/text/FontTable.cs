using System.Buffers.Binary;

namespace Veldrun.Engine.Ui;

/// <summary>A place in a font file, from which big-endian numbers are read by their offset.</summary>
internal readonly struct FontTable(byte[] file, int start)
{
    public byte U8(int offset) => file[start + offset];

    public ushort U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + offset));

    public short I16(int offset) => (short)U16(offset);

    public int I32(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(start + offset));

    public bool HasTag(int offset, ReadOnlySpan<byte> tag) => file.AsSpan(start + offset, tag.Length).SequenceEqual(tag);

    public FontTable At(int offset) => new(file, start + offset);

    /// <summary>Follows the 16-bit offset that is stored at <paramref name="offset"/>.</summary>
    public FontTable Linked(int offset) => At(U16(offset));

    /// <summary>The first of some sorted records, which start here, whose leading number is at least the key.</summary>
    public int Search(int count, int stride, int key)
    {
        (var low, var high) = (0, count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = U16(middle * stride) < key ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
