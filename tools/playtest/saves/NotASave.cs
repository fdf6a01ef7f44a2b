using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Veldrun.Playtest;

/// <summary>
/// The rules by which the game keeps a file aside, as the README lists them: it is not the container, not strict UTF-8,
/// not one JSON value, not an object, or a model's file that holds none of its model's own fields. Any other file is a
/// save, which the game reads whatever its values are, and must not keep aside.
/// </summary>
public static class NotASave
{
    /// <summary>Fields that every model has, which alone are not a career.</summary>
    private static readonly string[] BaseFields = ["_defaultDataInitialized", "_dataVersion"];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <param name="file">The file, relative to the data folder, as the saves name it.</param>
    /// <returns>Why the file is not a save, or null when it is one.</returns>
    public static string? Why(string dataFolder, string file, DataSecurity security)
    {
        var bytes = File.ReadAllBytes(Path.Combine(dataFolder, file));
        if (!SaveText.IsPreferences(file))
        {
            try
            {
                using var stream = new MemoryStream(bytes);
                bytes = security.Decrypt(SaveEnvelope.Unwrap(stream));
            }
            catch (Exception error) when (error is InvalidDataException or EndOfStreamException or FormatException)
            {
                return "it is not the container";
            }
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return "it is not UTF-8";
        }

        return Json(text) switch
        {
            { Why: { } why } => why,
            { Value: not JObject } => "it is not an object",
            { Value: JObject fields } when ModelOf(file) is { } model && !HoldsAny(fields, OwnFields(model))
                => "it holds none of its model's fields",
            _ => null,
        };
    }

    /// <summary>One JSON value, however deep, and nothing after it but comments.</summary>
    private static (JToken? Value, string? Why) Json(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = null };
        JToken value;
        try
        {
            value = JToken.Load(reader);
        }
        catch (JsonReaderException)
        {
            return (null, "it is not JSON");
        }

        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    return (null, "it holds more than one JSON value");
            }
        }
        catch (JsonReaderException)
        {
            return (null, "it holds more than one JSON value");
        }

        return (value, null);
    }

    /// <summary>A key names its field whatever its case.</summary>
    private static bool HoldsAny(JObject fields, IEnumerable<string> names) =>
        names.Any(name => fields.Property(name, StringComparison.OrdinalIgnoreCase) is not null);

    private static Type? ModelOf(string file) => SaveText.IsPreferences(file)
        ? null
        : typeof(ProgressModel).Assembly.GetTypes()
            .FirstOrDefault(type => type.IsSubclassOf(typeof(ProgressModel)) && type.Name == Path.GetFileNameWithoutExtension(file));

    /// <summary>The fields that the game stores of the model, as its serializer finds them, but for those every model has.</summary>
    private static IEnumerable<string> OwnFields(Type model) =>
        ((JsonObjectContract)new DefaultContractResolver().ResolveContract(model)).Properties
            .Where(property => !property.Ignored && property.Writable)
            .Select(property => property.PropertyName!)
            .Except(BaseFields);
}
