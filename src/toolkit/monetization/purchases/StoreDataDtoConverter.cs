/*
 * Converts between the store data JSON and StoreDataDto, which names this converter in its
 * attribute, so a plain JsonConvert call ends up here. Reading loads the whole document as a tree,
 * then ReadProduct turns each root member into a product and ReadEnum resolves its three fields.
 * An exception for any member abandons the entire read, and StoreDataDownloadManager catches it
 * and uses empty data instead.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>
/// Reads the store data file, one member per SKU, with the keys inside a SKU in any case.
/// Anything that is not an object of such objects, or an unknown period or type, throws.
/// </summary>
public sealed class StoreDataDtoConverter : JsonConverter<StoreDataDto>
{
    public override StoreDataDto? ReadJson(
        JsonReader reader, Type objectType, StoreDataDto? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // Loading the token consumes the complete value, which leaves the reader where Json.NET
        // expects it after a converter returns.
        var token = JToken.Load(reader);
        // A JSON null is passed on as null rather than an error; StoreDataDownloadManager logs
        // that case separately.
        if (token.Type == JTokenType.Null)
            return null;
        if (token is not JObject root)
            throw new JsonSerializationException($"Store data must be an object, not {token.Type}.");

        var data = new StoreDataDto();
        foreach (var (sku, value) in root)
            data.Products[sku] = ReadProduct(sku, value);
        return data;
    }

    public override void WriteJson(JsonWriter writer, StoreDataDto? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        foreach (var (sku, product) in value.Products)
        {
            writer.WritePropertyName(sku);
            writer.WriteStartObject();
            writer.WritePropertyName(nameof(StoreProductDataDto.ItemType));
            // Enums are written as numbers, which ReadEnum accepts back as long as they are
            // defined members.
            writer.WriteValue((int)product.ItemType);
            writer.WritePropertyName(nameof(StoreProductDataDto.TrialPeriod));
            writer.WriteValue((int)product.TrialPeriod);
            writer.WritePropertyName(nameof(StoreProductDataDto.BillingPeriod));
            writer.WriteValue((int)product.BillingPeriod);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    private static StoreProductDataDto ReadProduct(string sku, JToken? value)
    {
        if (value is not JObject product)
            throw new JsonSerializationException($"Store data of '{sku}' must be an object.");

        return new StoreProductDataDto
        {
            ItemType = ReadEnum(product, nameof(StoreProductDataDto.ItemType), ProductType.Consumable),
            TrialPeriod = ReadEnum(product, nameof(StoreProductDataDto.TrialPeriod), BillingPeriodType.None),
            BillingPeriod = ReadEnum(product, nameof(StoreProductDataDto.BillingPeriod), BillingPeriodType.None),
        };
    }

    /// <summary>A member's value as a name or a defined number; an absent or null member gives the fallback.</summary>
    private static T ReadEnum<T>(JObject product, string key, T fallback)
        where T : struct, Enum
    {
        // An exact match of the key wins; only without one is case ignored, so "itemtype" also
        // supplies ItemType.
        var value = product.GetValue(key, StringComparison.OrdinalIgnoreCase);
        switch (value?.Type)
        {
            case null or JTokenType.Null:
                return fallback;
            // Only member names match here. Enum.Parse alone would also accept digits in a string,
            // but "1" equals no name and so reaches the exception below.
            case JTokenType.String when Array.Find(Enum.GetNames<T>(), name => name.Equals((string?)value, StringComparison.OrdinalIgnoreCase))
                is { } name:
                return Enum.Parse<T>(name);
            // The range test must come before the cast: 4294967296 does not fit an int and could
            // wrap to 0, which might pass as a defined member.
            case JTokenType.Integer when (long)value is var number and >= int.MinValue and <= int.MaxValue
                && Enum.IsDefined(typeof(T), (int)number):
                return (T)Enum.ToObject(typeof(T), (int)number);
            default:
                throw new JsonSerializationException($"'{value}' is not a {typeof(T).Name}.");
        }
    }
}
