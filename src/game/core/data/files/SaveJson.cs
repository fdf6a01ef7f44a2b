using System.Text;
using Newtonsoft.Json;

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
}
