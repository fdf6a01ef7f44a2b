using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// The numbers of a stored text as they are written. The tokenizer makes a double of every number with a point or an
/// exponent, which would lose the digits of a long one and could not tell <c>2.0000000000000001</c> from <c>2</c>; so
/// whether such a number is whole is judged from its own characters, exactly.
/// </summary>
internal sealed class WrittenNumbers(string text)
{
    /// <summary>Where each line of the text starts, as the tokenizer counts lines; worked out at the first number that needs it.</summary>
    private List<int>? _lineStarts;

    /// <summary>
    /// The whole number that the number the reader has just read is written as, or null when its value has a fraction
    /// part or it is no number written in digits (NaN, say).
    /// </summary>
    public JValue? WholeJustRead(JsonTextReader reader)
    {
        _lineStarts ??= LineStarts(text);
        if (reader.LineNumber < 1 || reader.LineNumber > _lineStarts.Count)
            return null;

        var end = _lineStarts[reader.LineNumber - 1] + reader.LinePosition;
        if (end > text.Length)
            return null;

        var start = end;
        while (start > 0 && IsNumberCharacter(text[start - 1]))
            start--;

        var written = text.AsSpan(start, end - start);
        if (!double.TryParse(written, NumberStyles.Float, CultureInfo.InvariantCulture, out var read)
            || !read.Equals(reader.Value))
            return null;

        return WholeOf(written) is { } whole ? new JValue(whole) : null;
    }

    /// <summary>
    /// The whole number that the digits, point and exponent stand for, or null when it has a fraction part. One with more
    /// digits than <see cref="StoredJson.LongestWhole"/> is the first number of that length, which is past every type.
    /// </summary>
    public static object? WholeOf(ReadOnlySpan<char> written)
    {
        var negative = written.Length > 0 && written[0] == '-';
        if (written.Length > 0 && written[0] is '-' or '+')
            written = written[1..];

        var exponentAt = written.IndexOfAny('e', 'E');
        var mantissa = exponentAt < 0 ? written : written[..exponentAt];
        var point = mantissa.IndexOf('.');
        var fractionDigits = point < 0 ? 0 : mantissa.Length - point - 1;
        var exponent = exponentAt < 0 ? 0 : Exponent(written[(exponentAt + 1)..]);

        // The value is digits × 10^power, with the digits' zeros at either end taken off.
        var digits = (point < 0 ? mantissa.ToString() : string.Concat(mantissa[..point], mantissa[(point + 1)..]))
            .AsSpan().TrimStart('0');
        var significant = digits.TrimEnd('0');
        if (significant.IsEmpty)
            return 0L;

        var power = exponent - fractionDigits + (digits.Length - significant.Length);
        if (power < 0)
            return null;

        var whole = significant.Length + power > StoredJson.LongestWhole
            ? BigInteger.Pow(10, StoredJson.LongestWhole)
            : BigInteger.Parse(significant, NumberStyles.None, CultureInfo.InvariantCulture) * BigInteger.Pow(10, (int)power);
        whole = negative ? -whole : whole;
        return whole >= long.MinValue && whole <= long.MaxValue ? (long)whole : whole;
    }

    /// <summary>The exponent's value, held short of the point where it could overflow; past that every number is huge or nought.</summary>
    private static long Exponent(ReadOnlySpan<char> written)
    {
        const long Far = 1_000_000_000;
        var negative = written.Length > 0 && written[0] == '-';
        if (written.Length > 0 && written[0] is '-' or '+')
            written = written[1..];

        long exponent = 0;
        foreach (var digit in written)
            exponent = Math.Min(exponent * 10 + (digit - '0'), Far);
        return negative ? -exponent : exponent;
    }

    private static bool IsNumberCharacter(char character) => char.IsAsciiDigit(character) || character is '.' or 'e' or 'E' or '+' or '-';

    /// <summary>Line starts as the tokenizer counts lines: after a line feed, a carriage return, or the two together.</summary>
    private static List<int> LineStarts(string text)
    {
        var starts = new List<int> { 0 };
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] == '\r' && at + 1 < text.Length && text[at + 1] == '\n')
                at++;
            if (text[at] is '\n' or '\r')
                starts.Add(at + 1);
        }

        return starts;
    }
}
