using Newtonsoft.Json;

namespace Tamo.TamoToolKit.Runtime.IAP;

/// <summary>Reads and writes a bare array as an object with one member, "Items".</summary>
public static class JsonHelper
{
    public static T[]? FromJson<T>(string json) => JsonConvert.DeserializeObject<Wrapper<T>>(json)?.Items;

    public static string ToJson<T>(T[] array) => ToJson(array, prettyPrint: false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        JsonConvert.SerializeObject(new Wrapper<T> { Items = array }, prettyPrint ? Formatting.Indented : Formatting.None);

    public sealed class Wrapper<T>
    {
        public T[]? Items { get; init; }
    }
}
