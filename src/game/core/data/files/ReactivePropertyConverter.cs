/*
 * Converts a ReactiveProperty to and from a JSON object by reflection, as its value type is known
 * only at run time; the inner value goes back through the serializer both ways.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Services.Data;

/// <summary>Stores a reactive property as its "Value" and a "HasValue" that is always true.</summary>
internal sealed class ReactivePropertyConverter : JsonConverter
{
    /// <summary>
    /// SaveFields and SaveDomain unwrap stored properties by this key too, so changing it makes
    /// existing files unreadable.
    /// </summary>
    internal const string ValueKey = "Value";
    private const string HasValueKey = "HasValue";

    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(ReactiveProperty<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(ValueKey);
        serializer.Serialize(writer, value!.GetType().GetProperty(nameof(ReactiveProperty<>.Value))!.GetValue(value));
        writer.WritePropertyName(HasValueKey);
        writer.WriteValue(true);
        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var valueProperty = objectType.GetProperty(nameof(ReactiveProperty<>.Value))!;
        // HasValue is ignored here; a missing key or a value that converts to null throws.
        var value = JObject.Load(reader)[ValueKey]?.ToObject(valueProperty.PropertyType, serializer)
            ?? throw new JsonSerializationException($"'{reader.Path}' has no value.");

        // An existing instance is updated in place, so references to it still see the loaded
        // value.
        var property = existingValue ?? Activator.CreateInstance(objectType)!;
        valueProperty.SetValue(property, value);
        return property;
    }
}
