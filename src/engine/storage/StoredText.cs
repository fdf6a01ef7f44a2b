using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Veldrun.Engine;

/// <summary>
/// Stored UTF-8 bytes as text that costs only what is damaged. A byte-order mark before the text is skipped, and each byte
/// that is not UTF-8 stands as a lone surrogate, which no sound text holds: the key or the text that holds it cannot be
/// read (<see cref="IsSound"/>), and the rest of the file can.
/// </summary>
public static class StoredText
{
    private static ReadOnlySpan<byte> Mark => [0xEF, 0xBB, 0xBF];

    /// <param name="marked">Whether a byte-order mark stood before the text.</param>
    public static string Decode(ReadOnlySpan<byte> bytes, out bool marked)
    {
        marked = bytes.StartsWith(Mark);
        if (marked)
            bytes = bytes[Mark.Length..];

        // A text in UTF-16 never has more characters than its UTF-8 has bytes, nor does a byte that stands as one.
        var text = new char[bytes.Length];
        var written = 0;
        while (true)
        {
            var status = Utf8.ToUtf16(bytes, text.AsSpan(written), out var read, out var decoded, replaceInvalidSequences: false);
            written += decoded;
            bytes = bytes[read..];
            if (status != OperationStatus.InvalidData)
                break;

            Rune.DecodeFromUtf8(bytes, out _, out var invalid);
            foreach (var value in bytes[..invalid])
                text[written++] = (char)(LoneSurrogates + value);
            bytes = bytes[invalid..];
        }

        return new string(text, 0, written);
    }

    /// <summary>Where the lone surrogates start that the bytes which are not UTF-8 become, each by its value.</summary>
    private const int LoneSurrogates = 0xDC00;

    /// <summary>Whether the text holds no lone surrogate: none that a byte which is not UTF-8 became, nor any other.</summary>
    public static bool IsSound(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            if (char.IsHighSurrogate(text[at]) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]))
                at++;
            else if (char.IsSurrogate(text[at]))
                return false;
        }

        return true;
    }
}
