using System.Text;
using Newtonsoft.Json;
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

    public static ProgressModel? Read(Type model, byte[] text) =>
        (ProgressModel?)JsonConvert.DeserializeObject(StrictUtf8.GetString(text), model, Settings);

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
