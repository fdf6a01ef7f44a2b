using System.Buffers.Binary;
using System.Text;

namespace Veldrun.Engine;

/// <summary>
/// What a checked copy holds: the name of the file it was made of, the file's content, its SHA-256, and the time the file
/// had once the game had written it. Stored as a mark, a version, the time in ticks, the hash, the name's length and the
/// name, the content's length and the content, then a SHA-256 of all of that, so that a copy damaged in any byte is known
/// as damaged.
/// </summary>
/// <remarks>
/// The first version named no file: such a copy is taken as the one of the file beside it, so that a folder of an earlier
/// build keeps what its copies hold, and its file's next save writes a copy that names it.
/// </remarks>
internal sealed class FileCopy
{
    private const byte Unnamed = 1;
    private const byte Named = 2;
    private const int HashLength = 32;

    /// <summary>Longer than any save's name, and short enough that a damaged length cannot ask for much.</summary>
    private const int MostNameBytes = 1024;

    /// <summary>
    /// The time recorded for a file that could not be written at its path (a folder stood there, say). The copy then stands
    /// for the file, and a path found empty later is the obstacle gone, not a file that the player deleted.
    /// </summary>
    public static readonly DateTime NoFile = new(0, DateTimeKind.Utc);

    private static ReadOnlySpan<byte> Mark => "VCPY"u8;

    private FileCopy(string? name, DateTime time, byte[] fileHash, byte[] content) =>
        (Name, Time, FileHash, Content) = (name, time, fileHash, content);

    /// <summary>The name of the file it was made of, or null for a copy of the first version.</summary>
    public string? Name { get; }

    /// <summary>In UTC, to the tick that the file system reports.</summary>
    public DateTime Time { get; }

    public byte[] Content { get; }

    /// <summary>Whether it stands for a file that could not be written at its path.</summary>
    public bool StandsForFile => Time == NoFile;

    private byte[] FileHash { get; }

    /// <summary>Whether the file's bytes are the ones this copy was made of.</summary>
    public bool Holds(ReadOnlySpan<byte> file) => CheckedFile.Hash(file).AsSpan().SequenceEqual(FileHash);

    /// <summary>Whether it is the copy of the file at that path: made of a file of its name, or of the first version.</summary>
    public bool IsOf(string path) => Name is null || Name == Path.GetFileName(path);

    /// <summary>The copy that sealing this content of the file at that path, written at that time, makes.</summary>
    public static FileCopy Of(string path, byte[] content, DateTime time) =>
        new(Path.GetFileName(path), time.ToUniversalTime(), CheckedFile.Hash(content), content);

    public static byte[] Seal(string path, ReadOnlySpan<byte> content, DateTime time)
    {
        var name = Encoding.UTF8.GetBytes(Path.GetFileName(path));
        var headLength = HeadLength(name.Length);
        var bytes = new byte[headLength + content.Length + HashLength];
        var at = bytes.AsSpan();
        Mark.CopyTo(at);
        at[Mark.Length] = Named;
        at = at[(Mark.Length + 1)..];
        BinaryPrimitives.WriteInt64LittleEndian(at, time.ToUniversalTime().Ticks);
        at = at[sizeof(long)..];
        CheckedFile.Hash(content).CopyTo(at);
        at = at[HashLength..];
        BinaryPrimitives.WriteUInt16LittleEndian(at, (ushort)name.Length);
        name.CopyTo(at[sizeof(ushort)..]);
        BinaryPrimitives.WriteInt32LittleEndian(at[(sizeof(ushort) + name.Length)..], content.Length);
        content.CopyTo(bytes.AsSpan(headLength));
        CheckedFile.Hash(bytes.AsSpan(0, headLength + content.Length)).CopyTo(bytes.AsSpan(headLength + content.Length));
        return bytes;
    }

    /// <summary>The copy that the bytes hold, or null when they fail its check in any way.</summary>
    public static FileCopy? Open(byte[] bytes)
    {
        var fixedHead = Mark.Length + 1 + sizeof(long) + HashLength;
        if (bytes.Length < fixedHead + sizeof(int) + HashLength || !bytes.AsSpan(0, Mark.Length).SequenceEqual(Mark)
            || bytes[Mark.Length] is not (Unnamed or Named))
            return null;

        var sealedLength = bytes.Length - HashLength;
        if (!CheckedFile.Hash(bytes.AsSpan(0, sealedLength)).AsSpan().SequenceEqual(bytes.AsSpan(sealedLength)))
            return null;

        var at = bytes.AsSpan(Mark.Length + 1, sealedLength - Mark.Length - 1);
        var ticks = BinaryPrimitives.ReadInt64LittleEndian(at);
        var fileHash = at.Slice(sizeof(long), HashLength).ToArray();
        at = at[(sizeof(long) + HashLength)..];
        string? name = null;
        if (bytes[Mark.Length] == Named)
        {
            if (at.Length < sizeof(ushort))
                return null;

            var nameLength = BinaryPrimitives.ReadUInt16LittleEndian(at);
            if (nameLength > MostNameBytes || at.Length < sizeof(ushort) + nameLength + sizeof(int))
                return null;

            name = Encoding.UTF8.GetString(at.Slice(sizeof(ushort), nameLength));
            at = at[(sizeof(ushort) + nameLength)..];
        }

        if (at.Length < sizeof(int) || BinaryPrimitives.ReadInt32LittleEndian(at) != at.Length - sizeof(int)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return null;

        var content = at[sizeof(int)..].ToArray();

        // The seal covers what the copy says of the file; the content must also be what that hash says it is.
        var copy = new FileCopy(name, new DateTime(ticks, DateTimeKind.Utc), fileHash, content);
        return copy.Holds(content) ? copy : null;
    }

    private static int HeadLength(int nameLength) =>
        Mark.Length + 1 + sizeof(long) + HashLength + sizeof(ushort) + nameLength + sizeof(int);
}
