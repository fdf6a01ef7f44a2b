namespace Core.Services.Data;

/// <summary>
/// The container of a save file: an MS-NRBF stream whose only object is one string. Nothing else of that format is
/// accepted, so a file cannot choose what is built or how much is allocated.
/// </summary>
public static class SaveEnvelope
{
    private const byte MessageEnd = 0x0B;

    private static ReadOnlySpan<byte> Preamble =>
    [
        0x00, // stream header
        0x01, 0x00, 0x00, 0x00, // root object id
        0xFF, 0xFF, 0xFF, 0xFF, // header id
        0x01, 0x00, 0x00, 0x00, // major version
        0x00, 0x00, 0x00, 0x00, // minor version
        0x06, // string record
        0x01, 0x00, 0x00, 0x00, // its object id
    ];

    public static byte[] Wrap(byte[] payload)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Preamble);
        writer.Write7BitEncodedInt(payload.Length);
        writer.Write(payload);
        writer.Write(MessageEnd);
        return stream.ToArray();
    }

    /// <summary>Reads the payload. Bytes after the end record are ignored.</summary>
    public static byte[] Unwrap(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        if (!Preamble.SequenceEqual(reader.ReadBytes(Preamble.Length)))
            throw new InvalidDataException("The file does not start with a single string record.");

        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length >= stream.Length - stream.Position)
            throw new InvalidDataException($"The file is too short for its payload of {length} bytes.");

        var payload = reader.ReadBytes(length);
        return reader.ReadByte() == MessageEnd ? payload : throw new InvalidDataException("The end record is missing.");
    }
}
