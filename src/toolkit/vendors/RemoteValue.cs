using System.Globalization;

namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>A remote value as its text, which is empty for a missing key. The typed reads throw on malformed text.</summary>
public readonly record struct RemoteValue(string Text)
{
    public bool IsEmpty => Text.Length == 0;

    public long AsLong() => long.Parse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double AsDouble() => double.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public bool AsBoolean() => Text.ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        "0" or "false" or "f" or "no" or "n" or "off" or "" => false,
        _ => throw new FormatException($"ConfigValue '{Text}' is not a boolean value"),
    };
}
