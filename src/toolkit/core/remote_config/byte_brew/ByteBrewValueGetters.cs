/*
 * Reads a key as text and parses it by the function that each subclass supplies.
 * GuardedValueGetter casts the boxed result to the caller's type, so a parser must return exactly
 * that type.
 */
using System.Globalization;

namespace Tamo.TamoToolKit.Runtime;

/// <summary>The SDK knows only text, so the default goes in as text and the answer is parsed.</summary>
public abstract class ByteBrewValue(string fallbackText, Func<string, object> parse) : GuardedValueGetter
{
    protected override object? Read(string id, object? defaultValue)
    {
        var defaultText = defaultValue is null ? fallbackText : Extensions.ToText(defaultValue);
        var answer = VendorSdks.GameMetrics.GetRemoteConfig(id, defaultText);
        // A parser may throw: "12.5" fails int.Parse, and the base class then reports it and
        // returns the default.
        return string.IsNullOrEmpty(answer) ? null : parse(answer);
    }
}

public sealed class ByteBrewBoolValue() : ByteBrewValue("false", text => bool.Parse(text));

public sealed class ByteBrewFloatValue() : ByteBrewValue("0", text => float.Parse(text, CultureInfo.InvariantCulture));

public sealed class ByteBrewIntValue() : ByteBrewValue("0", text => int.Parse(text, CultureInfo.InvariantCulture));

public sealed class ByteBrewStringValue() : ByteBrewValue("", text => text);
