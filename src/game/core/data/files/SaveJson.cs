using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Core.Services.Data;

/// <summary>A progress model as UTF-8 JSON.</summary>
public static class SaveJson
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = [new ReactivePropertyConverter()],

        // A nickname that looks like a date is still a nickname.
        DateParseHandling = DateParseHandling.None,
    };

    public static byte[] Write(ProgressModel model) => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(model, Settings));

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    /// <summary>
    /// The file's JSON, read field by field into the model: whatever of it the model's types cannot hold is noted in the
    /// domain and left out, and the rest is kept.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not JSON, or not an object: nothing of it can be read.</exception>
    public static (ProgressModel Model, bool HeldOnlyOthers) Read(Type model, byte[] text, SaveDomain domain)
    {
        if (Parse(StrictUtf8.GetString(text)) is not JObject file)
            throw new InvalidDataException("The file holds no JSON object.");

        var holdsCareer = new SaveFields(Serializer.ContractResolver, domain).Read(file, model);
        var heldOnlyOthers = !holdsCareer && file.Count > 0;
        return ((ProgressModel)file.ToObject(model, Serializer)!, heldOnlyOthers);
    }

    /// <summary>The model as the JSON it is written as.</summary>
    internal static JObject ToJson(ProgressModel model) => JObject.FromObject(model, Serializer);

    /// <summary>One JSON value and nothing after it but white space and comments, as the whole text is the model.</summary>
    private static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var json = JToken.Load(reader);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new InvalidDataException("The file holds more than one JSON value.");
        }

        return json;
    }

    /// <summary>
    /// Works out how every model and what it holds is stored. That is reflection over each type, a good part of the
    /// first start, so the host has a worker do it while the window opens; the serializer keeps what it learns.
    /// </summary>
    public static void Warm()
    {
        var resolver = JsonSerializer.CreateDefault(Settings).ContractResolver;
        var pending = new Stack<Type>(AssemblyTool.GetTypes<ProgressModelAttribute, ProgressModel>());
        var seen = new HashSet<Type>();
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type) || type.IsPrimitive || type == typeof(string))
                continue;

            foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
                pending.Push(argument);

            switch (resolver.ResolveContract(type))
            {
                case JsonObjectContract members:
                    foreach (var property in members.Properties)
                        pending.Push(property.PropertyType!);
                    break;
                case JsonArrayContract items when items.CollectionItemType is { } item:
                    pending.Push(item);
                    break;
                case JsonDictionaryContract entries:
                    foreach (var part in new[] { entries.DictionaryKeyType, entries.DictionaryValueType })
                    {
                        if (part is not null)
                            pending.Push(part);
                    }

                    break;
            }
        }
    }
}
