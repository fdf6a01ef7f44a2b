/*
 * Gathers key and value pairs through chained With calls and hands them to the service in Send.
 * The typed overloads turn their value into text and end in the string overload, which alone
 * writes to the dictionary. An event without values goes out with a null payload.
 */
using System.Globalization;

namespace Analytics;

/// <summary>Collects the payload of one design event, formatting values the same way in every culture.</summary>
public sealed class AnalyticsEventBuilder(IAnalyticsService service, string eventName)
{
    private Dictionary<string, string>? _payload;

    public AnalyticsEventBuilder With(string? key, string? value)
    {
        // An empty key is skipped, a repeated key overwrites the earlier value, and a null value
        // is stored as an empty string.
        if (!string.IsNullOrEmpty(key))
            (_payload ??= new Dictionary<string, string>(4))[key] = value ?? "";

        return this;
    }

    public AnalyticsEventBuilder With(string? key, int value) => With(key, (long)value);

    public AnalyticsEventBuilder With(string? key, long value) => With(key, value.ToString(CultureInfo.InvariantCulture));

    public AnalyticsEventBuilder With(string? key, float value) => With(key, value.ToString("R", CultureInfo.InvariantCulture));

    public AnalyticsEventBuilder With(string? key, double value) => With(key, value.ToString("R", CultureInfo.InvariantCulture));

    public AnalyticsEventBuilder With(string? key, bool value) => With(key, value ? "true" : "false");

    public AnalyticsEventBuilder With(string? key, Enum? value) => With(key, value?.ToString());

    public void Send() => service.TrackDesignEvent(eventName, _payload);
}
