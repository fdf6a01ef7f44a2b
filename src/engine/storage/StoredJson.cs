using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine;

/// <summary>
/// Parses stored JSON text: a save, the preferences, a record kept under one key. Whatever the text holds, reading it
/// costs only the values that are damaged, so it has no depth at which the whole text fails: an object or a list nested
/// deeper than <see cref="DeepestNesting"/> is skipped and stands in the tree as a <see cref="TooDeep"/> value, which no
/// field takes. A key that repeats one before it in the same object is left out, and told of.
/// </summary>
public static class StoredJson
{
    /// <summary>
    /// Levels of objects and lists that a value may sit under. No save nests a tenth as deep, and a tree this shallow
    /// can be walked, copied and written without a thought for the stack.
    /// </summary>
    public const int DeepestNesting = 64;

    /// <summary>The one JSON value that the text holds, with dates left as text.</summary>
    /// <param name="repeated">Told of each key that an object holds twice; the first one is kept.</param>
    /// <exception cref="JsonException">The text is not JSON, or holds more than one value.</exception>
    public static JToken Parse(string text, Action<JObject, string>? repeated = null)
    {
        using var reader = new JsonTextReader(new StringReader(ClipLongWholeNumbers(text)))
        {
            DateParseHandling = DateParseHandling.None,
            MaxDepth = null,
        };

        var root = ReadValue(reader, repeated) ?? throw new JsonReaderException("The text holds no JSON value.");
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException($"The text holds more than one JSON value, the next at {reader.Path}.");
        }

        return root;
    }

    /// <summary>The value, or null when the text is only white space and comments.</summary>
    public static JToken? TryParse(string text, Action<JObject, string>? repeated = null)
    {
        try
        {
            return Parse(text, repeated);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The parser refuses a whole number longer than <see cref="LongestWholeNumber"/> characters, which would cost the whole
    /// text; cut to that length it is still past every type, so it reads as the same nearest value.
    /// </summary>
    private static string ClipLongWholeNumbers(string text)
    {
        StringBuilder? clipped = null;
        var (copied, inText) = (0, false);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (inText)
            {
                if (c == '\\')
                    i++;
                else if (c == '"')
                    inText = false;
                continue;
            }

            if (c == '"')
            {
                inText = true;
                continue;
            }

            if (!char.IsAsciiDigit(c))
                continue;

            var end = i;
            while (end < text.Length && char.IsAsciiDigit(text[end]))
                end++;

            var isWhole = (i == 0 || !IsPartOfNumber(text[i - 1])) && (end == text.Length || !IsPartOfNumber(text[end]));
            if (isWhole && end - i > LongestWholeNumber - 1)
            {
                clipped ??= new StringBuilder(text.Length);
                clipped.Append(text, copied, i + LongestWholeNumber - 1 - copied);
                copied = end;
            }

            i = end - 1;
        }

        return clipped is null ? text : clipped.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>A fraction's point or exponent, next to which digits are not a whole number of their own.</summary>
    private static bool IsPartOfNumber(char c) => c is '.' or 'e' or 'E' or '+';

    /// <summary>The longest whole number the parser takes, its sign included.</summary>
    private const int LongestWholeNumber = 380;

    /// <summary>Builds the tree with a stack of its own, so that a deep text cannot run the thread out of stack.</summary>
    private static JToken? ReadValue(JsonReader reader, Action<JObject, string>? repeated)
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
                default:
                    value = new JValue(reader.Value);
                    break;
            }

            if (open.Count == 0)
                root = value;
            else if (open.Peek() is JObject owner)
                AddTo(owner, key!, value, repeated);
            else
                open.Peek().Add(value);

            if (value is JContainer container)
                open.Push(container);
            else if (open.Count == 0)
                return root;
        }

        return open.Count == 0 ? root : throw new JsonReaderException("The text ends inside a value.");
    }

    private static void AddTo(JObject owner, string key, JToken value, Action<JObject, string>? repeated)
    {
        if (owner.ContainsKey(key))
            repeated?.Invoke(owner, key);
        else
            owner.Add(key, value);
    }

    /// <summary>What stands for an object or a list nested past <see cref="DeepestNesting"/>: a value of no kind.</summary>
    public sealed class TooDeep() : JValue(CreateUndefined())
    {
        /// <summary>How a warning shows the value that was skipped.</summary>
        public static readonly string Description = $"a value nested more than {DeepestNesting} levels deep";

        public override string ToString() => Description;
    }
}
