using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// Parses stored JSON text: a save, the preferences, a record kept under one key. Whatever the text holds, reading it
/// costs only the values that are damaged, so it has no depth at which the whole text fails: an object or a list nested
/// deeper than <see cref="DeepestNesting"/> is skipped and stands in the tree as a <see cref="TooDeep"/> value, which no
/// field takes. An object keeps the first value of each key, and every key that it holds, repeats too, comes in file
/// order from <see cref="Entries"/>, for the reader to choose among by <see cref="StoredMembers"/>. A number's leading zeros are
/// dropped, so that one flipped bit in a high digit costs no more than the number. A whole number too long for the
/// tokenizer is cut to as many digits as it takes, which is still past every type that a field has. A number written with
/// a point or an exponent whose value is whole (<c>249.0</c>, <c>900E-1</c>) stands as that whole number, as a hand edit
/// or another writer may spell one.
/// </summary>
public static class StoredJson
{
    /// <summary>
    /// Levels of objects and lists that a value may sit under. No save nests a tenth as deep, and a tree this shallow
    /// can be walked, copied and written without a thought for the stack.
    /// </summary>
    public const int DeepestNesting = 64;

    /// <summary>The most digits of a whole number that the tokenizer takes with its sign: one more fails the whole text.</summary>
    internal const int LongestWhole = 379;

    /// <summary>The one JSON value that the text holds, with dates left as text.</summary>
    /// <param name="padded">
    /// Told of each number written with leading zeros, as it was written. It reads as the decimal number that its digits
    /// spell, never as an octal one nor as a fault of the whole text.
    /// </param>
    /// <exception cref="JsonException">The text is not JSON, or holds more than one value.</exception>
    public static JToken Parse(string text, Action<string>? padded = null)
    {
        var source = WithNumbersPlain(text, padded);
        using var reader = new JsonTextReader(new StringReader(source))
        {
            DateParseHandling = DateParseHandling.None,
            MaxDepth = null,
        };

        var root = ReadValue(reader, new WrittenNumbers(source)) ?? throw new JsonReaderException("The text holds no JSON value.");
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException($"The text holds more than one JSON value, the next at {reader.Path}.");
        }

        return root;
    }

    /// <summary>The value, or null when the text is only white space and comments.</summary>
    public static JToken? TryParse(string text, Action<string>? padded = null)
    {
        try
        {
            return Parse(text, padded);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Builds the tree with a stack of its own, so that a deep text cannot run the thread out of stack.</summary>
    private static JToken? ReadValue(JsonTextReader reader, WrittenNumbers numbers)
    {
        var open = new Stack<JContainer>();
        string? key = null;
        JToken? root = null;
        while (reader.Read())
        {
            JToken value;
            switch (reader.TokenType)
            {
                case JsonToken.Comment:
                    continue;
                case JsonToken.PropertyName:
                    key = (string)reader.Value!;
                    continue;
                case JsonToken.EndObject or JsonToken.EndArray:
                    open.Pop();
                    if (open.Count == 0)
                        return root;
                    continue;
                case JsonToken.StartObject or JsonToken.StartArray when open.Count >= DeepestNesting:
                    reader.Skip();
                    value = new TooDeep();
                    break;
                case JsonToken.StartObject:
                    value = new JObject();
                    break;
                case JsonToken.StartArray:
                    value = new JArray();
                    break;
                case JsonToken.Undefined:
                    value = JValue.CreateUndefined();
                    break;
                case JsonToken.Float:
                    value = numbers.WholeJustRead(reader) ?? new JValue(reader.Value);
                    break;
                default:
                    value = new JValue(reader.Value);
                    break;
            }

            if (open.Count == 0)
                root = value;
            else if (open.Peek() is JObject owner)
                AddTo(owner, key!, value);
            else
                open.Peek().Add(value);

            if (value is JContainer container)
                open.Push(container);
            else if (open.Count == 0)
                return root;
        }

        return open.Count == 0 ? root : throw new JsonReaderException("The text ends inside a value.");
    }

    /// <summary>
    /// The text with each number's leading zeros taken off, which the tokenizer would read as octal or refuse, and each
    /// whole number longer than <see cref="LongestWhole"/> digits cut to its first ones.
    /// </summary>
    private static string WithNumbersPlain(string text, Action<string>? padded)
    {
        StringBuilder? plain = null;
        var copied = 0;
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] is '"' or '\'')
            {
                at = EndOfText(text, at);
            }
            else if (text[at] == '/' && at + 1 < text.Length && text[at + 1] is '/' or '*')
            {
                at = EndOfComment(text, at);
            }
            else if (char.IsAsciiDigit(text[at]))
            {
                var end = at;
                while (end < text.Length && char.IsAsciiDigit(text[end]))
                    end++;

                var digits = StandsAlone(text, at) ? at + ExtraZeros(text, at, end) : at;
                var kept = end - digits > LongestWhole && IsWholeNumber(text, at, end) ? LongestWhole : end - digits;
                if (digits > at)
                    padded?.Invoke(NumberAt(text, at));
                if (digits > at || kept < end - digits)
                {
                    plain ??= new StringBuilder(text.Length);
                    plain.Append(text, copied, at - copied).Append(text, digits, kept);
                    copied = end;
                }

                at = end - 1;
            }
        }

        return plain is null ? text : plain.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>The zeros that lead the digits and are not the last of them.</summary>
    private static int ExtraZeros(string text, int start, int end)
    {
        var zeros = 0;
        while (start + zeros < end - 1 && text[start + zeros] == '0')
            zeros++;
        return zeros;
    }

    /// <summary>The number that starts at the digits, as it is written, cut as a warning shows it.</summary>
    private static string NumberAt(string text, int start)
    {
        var end = start;
        while (end < text.Length && end - start < Shown.Length && IsOfNumber(text[end]))
            end++;
        return (start > 0 && text[start - 1] == '-' ? "-" : "") + text[start..end];
    }

    private static bool IsOfNumber(char character) =>
        char.IsAsciiDigit(character) || character is '.' or 'e' or 'E' or '+' or '-';

    /// <summary>Whether the digits stand alone, or with a sign: not those of a fraction, an exponent or a bare key.</summary>
    private static bool StandsAlone(string text, int start)
    {
        var before = start > 0 && text[start - 1] == '-' ? start - 2 : start - 1;
        return !(before >= 0 && (char.IsLetterOrDigit(text[before]) || text[before] is '.' or '+' or '_' or '$'));
    }

    /// <summary>Whether the digits are a whole number of their own: not those of a fraction, an exponent or a bare key.</summary>
    private static bool IsWholeNumber(string text, int start, int end) =>
        StandsAlone(text, start) && !(end < text.Length && text[end] is '.' or 'e' or 'E');

    /// <summary>Where the quoted text that opens at <paramref name="start"/> closes, or the end.</summary>
    private static int EndOfText(string text, int start)
    {
        for (var at = start + 1; at < text.Length; at++)
        {
            if (text[at] == '\\')
                at++;
            else if (text[at] == text[start])
                return at;
        }

        return text.Length;
    }

    /// <summary>Where the comment that opens at <paramref name="start"/> ends, or the end.</summary>
    private static int EndOfComment(string text, int start)
    {
        var end = text[start + 1] == '/'
            ? text.IndexOf('\n', start)
            : text.IndexOf("*/", start + 2, StringComparison.Ordinal) + 1;
        return end <= 0 ? text.Length : end;
    }

    /// <summary>Every key of a stored object, in file order, repeats included.</summary>
    public static IEnumerable<JProperty> Entries(JObject stored) =>
        stored.Annotation<EveryKey>()?.Keys ?? stored.Properties();

    /// <summary>
    /// Adds the key's value to the object, or, when the object holds the key already, keeps it beside the object: only an
    /// object with a repeat pays for a second list of its keys.
    /// </summary>
    private static void AddTo(JObject owner, string key, JToken value)
    {
        var every = owner.Annotation<EveryKey>();
        if (owner.ContainsKey(key))
        {
            if (every is null)
                owner.AddAnnotation(every = new EveryKey([.. owner.Properties()]));
            every.Keys.Add(new JProperty(key, value));
            return;
        }

        owner.Add(key, value);
        every?.Keys.Add((JProperty)owner.Last!);
    }

    /// <summary>The keys of an object that holds one more than once, in file order.</summary>
    private sealed record EveryKey(List<JProperty> Keys);

    /// <summary>What stands for an object or a list nested past <see cref="DeepestNesting"/>: a value of no kind.</summary>
    public sealed class TooDeep() : JValue(CreateUndefined())
    {
        /// <summary>How a warning shows the value that was skipped.</summary>
        public static readonly string Description = $"a value nested more than {DeepestNesting} levels deep";

        public override string ToString() => Description;
    }
}
