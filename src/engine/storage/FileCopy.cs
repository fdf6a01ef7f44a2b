using System.Buffers.Binary;

namespace Veldrun.Engine;

/// <summary>
/// What a checked copy holds: the file's content, its SHA-256, and the time the file had once the game had written it.
/// Stored as a mark, a version, the time in ticks, the hash, the content's length and the content, then a SHA-256 of all
/// of that, so that a copy damaged in any byte is known as damaged.
/// </summary>
internal sealed class FileCopy
{
    private const byte Version = 1;
    private const int HashLength = 32;

    private static ReadOnlySpan<byte> Mark => "VCPY"u8;

    /// <summary>The mark, the version, the time, the file's hash and the content's length.</summary>
    private static int HeadLength => Mark.Length + 1 + sizeof(long) + HashLength + sizeof(int);

    private FileCopy(DateTime time, byte[] fileHash, byte[] content) => (Time, FileHash, Content) = (time, fileHash, content);

    /// <summary>In UTC, to the tick that the file system reports.</summary>
    public DateTime Time { get; }

    public byte[] Content { get; }

    private byte[] FileHash { get; }

    /// <summary>Whether the file's bytes are the ones this copy was made of.</summary>
    public bool Holds(ReadOnlySpan<byte> file) => CheckedFile.Hash(file).AsSpan().SequenceEqual(FileHash);

    /// <summary>The copy that sealing this content, written at that time, makes.</summary>
    public static FileCopy Of(byte[] content, DateTime time) => new(time.ToUniversalTime(), CheckedFile.Hash(content), content);

    public static byte[] Seal(ReadOnlySpan<byte> content, DateTime time)
    {
        var bytes = new byte[HeadLength + content.Length + HashLength];
        var at = bytes.AsSpan();
        Mark.CopyTo(at);
        at[Mark.Length] = Version;
        at = at[(Mark.Length + 1)..];
        BinaryPrimitives.WriteInt64LittleEndian(at, time.ToUniversalTime().Ticks);
        CheckedFile.Hash(content).CopyTo(at[sizeof(long)..]);
        BinaryPrimitives.WriteInt32LittleEndian(at[(sizeof(long) + HashLength)..], content.Length);
        content.CopyTo(bytes.AsSpan(HeadLength));
        CheckedFile.Hash(bytes.AsSpan(0, HeadLength + content.Length)).CopyTo(bytes.AsSpan(HeadLength + content.Length));
        return bytes;
    }

    /// <summary>The copy that the bytes hold, or null when they fail its check in any way.</summary>
    public static FileCopy? Open(byte[] bytes)
    {
        if (bytes.Length < HeadLength + HashLength || !bytes.AsSpan(0, Mark.Length).SequenceEqual(Mark) || bytes[Mark.Length] != Version)
            return null;

        var sealedLength = bytes.Length - HashLength;
        if (!CheckedFile.Hash(bytes.AsSpan(0, sealedLength)).AsSpan().SequenceEqual(bytes.AsSpan(sealedLength)))
            return null;

        var at = bytes.AsSpan(Mark.Length + 1);
        var ticks = BinaryPrimitives.ReadInt64LittleEndian(at);
        var fileHash = at.Slice(sizeof(long), HashLength).ToArray();
        var length = BinaryPrimitives.ReadInt32LittleEndian(at[(sizeof(long) + HashLength)..]);
        if (length != sealedLength - HeadLength || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return null;

        var content = bytes.AsSpan(HeadLength, length).ToArray();

        // The seal covers what the copy says of the file; the content must also be what that hash says it is.
        var copy = new FileCopy(new DateTime(ticks, DateTimeKind.Utc), fileHash, content);
        return copy.Holds(content) ? copy : null;
    }
}
