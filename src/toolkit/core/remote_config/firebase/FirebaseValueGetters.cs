namespace Tamo.TamoToolKit.Runtime;

/// <summary>Reads an integer, keeping its low 32 bits.</summary>
public sealed class FBIntValue : GuardedValueGetter
{
    protected override object? Read(string id, object? defaultValue) =>
        VendorSdks.RemoteConfig.GetValue(id) is { IsEmpty: false } value ? unchecked((int)value.AsLong()) : null;
}

/// <summary>Reads a number.</summary>
public sealed class FBFloatValue : GuardedValueGetter
{
    protected override object? Read(string id, object? defaultValue) =>
        VendorSdks.RemoteConfig.GetValue(id) is { IsEmpty: false } value ? (float)value.AsDouble() : null;
}

/// <summary>Reads a text; an empty one counts as missing.</summary>
public sealed class FBStringValue : GuardedValueGetter
{
    protected override object? Read(string id, object? defaultValue) =>
        VendorSdks.RemoteConfig.GetValue(id) is { IsEmpty: false } value ? value.Text : null;
}

/// <summary>Reads a flag. Unlike the others, a missing key reads as false and not as the default.</summary>
public sealed class FBBoolValue : GuardedValueGetter
{
    protected override object? Read(string id, object? defaultValue) => VendorSdks.RemoteConfig.GetValue(id).AsBoolean();
}
