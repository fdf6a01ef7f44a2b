namespace Tamo.TamoToolKit.Runtime;

/// <summary>A getter whose vendor wants to know each key's default in advance.</summary>
public interface IRemoteConfigValue
{
    void SetDefaultValue(string id, object value);
}

/// <summary>Has no vendor to tell, so each read keeps the default that it brings.</summary>
public abstract class DevToDevRemoteValue : PlaceholderValue, IRemoteConfigValue
{
    public void SetDefaultValue(string id, object value)
    {
    }
}

public sealed class DevToDevBoolValue : DevToDevRemoteValue;

public sealed class DevToDevFloatValue : DevToDevRemoteValue;

public sealed class DevToDevIntValue : DevToDevRemoteValue;

public sealed class DevToDevStringValue : DevToDevRemoteValue;
