using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Core.Services.Data;

/// <summary>A progress model as UTF-8 JSON.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = [new ReactivePropertyConverter()],

        // A nickname that looks like a date is still a nickname.
        DateParseHandling = DateParseHandling.None,

        // A key such as "$type" or "$ref" is data like any other: a table's entry under it is judged as its key says.
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    public static byte[] Write(ProgressModel model) => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(model, Settings));

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    /// <summary>
    /// The file's JSON, read field by field into the model: whatever of it the model's types cannot hold is noted in the
    /// domain and left out, and the rest is kept. A file that holds none of the model's own fields gives a new model.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not JSON, or not one object.</exception>
    public static (ProgressModel Model, bool HeldNoneOfIt) Read(Type model, byte[] text, SaveDomain domain)
    {
        var padded = new List<string>();
        var file = Parse(text, padded.Add, out var marked);

        if (marked)
            domain.Respelled("its text began with a byte-order mark, which is skipped");
        if (padded.Count > 0)
            domain.Respelled($"it held numbers written with leading zeros ({Shown.Few(padded)}), read as the decimal numbers "
                + "they spell");

        return new SaveFields(Serializer.ContractResolver, domain).Read(file, model) is { } read
            ? ((ProgressModel)read.ToObject(model, Serializer)!, false)
            : ((ProgressModel)Activator.CreateInstance(model)!, true);
    }

    /// <summary>
    /// Why a model's text is no save at all, by the rules that <see cref="Read"/> follows, or null when it is one, whatever
    /// its values hold.
    /// </summary>
    public static string? WhyNotASave(Type model, byte[] text)
    {
        try
        {
            return SaveFields.HoldsCareer(Parse(text, padded: null, out _), model, Serializer.ContractResolver)
                ? null
                : "it holds none of its model's fields";
        }
        catch (InvalidDataException error)
        {
            return error.Message;
        }
    }

    /// <exception cref="InvalidDataException">The text is not JSON, or not one object.</exception>
    private static JObject Parse(byte[] text, Action<string>? padded, out bool marked)
    {
        JToken json;
        try
        {
            json = StoredJson.Parse(StoredText.Decode(text, out marked), padded);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The file holds no JSON: {error.Message}", error);
        }

        return json as JObject ?? throw new InvalidDataException("The file holds no JSON object.");
    }

    /// <summary>The model as the JSON it is written as.</summary>
    internal static JObject ToJson(ProgressModel model) => JObject.FromObject(model, Serializer);

    /// <summary>Every type that a model's file stores, the models' own included, as far down as they go.</summary>
    public static IEnumerable<Type> StoredTypes()
    {
        var resolver = Serializer.ContractResolver;
        var pending = new Stack<Type>(AssemblyTool.GetTypes<ProgressModelAttribute, ProgressModel>());
        var seen = new HashSet<Type>();
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;

            yield return type;
            foreach (var part in PartsOf(type, resolver.ResolveContract(type)))
                pending.Push(part);
        }
    }

    /// <summary>Whether a value of the type is judged as a file is read; one of a type it does not know is never read.</summary>
    public static bool IsJudged(Type type) => SaveFields.Knows(type, Serializer.ContractResolver);

    /// <summary>
    /// Works out how every model and what it holds is stored. That is reflection over each type, a good part of the
    /// first start, so the host has a worker do it while the window opens; the serializer keeps what it learns.
    /// </summary>
    public static void Warm()
    {
        _ = StoredTypes().Count();
    }

    private static IEnumerable<Type> PartsOf(Type type, JsonContract contract)
    {
        foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
            yield return argument;

        switch (contract)
        {
            case JsonObjectContract members:
                foreach (var property in members.Properties.Where(property => !property.Ignored && property.Writable))
                    yield return property.PropertyType!;
                break;
            case JsonArrayContract { CollectionItemType: { } item }:
                yield return item;
                break;
            case JsonDictionaryContract entries:
                foreach (var part in new[] { entries.DictionaryKeyType, entries.DictionaryValueType })
                {
                    if (part is not null)
                        yield return part;
                }

                break;
        }
    }
}
