/*
 * Takes analytics events as a name with a list of parameters; an integer given to a parameter
 * widens to double, so a constructed Value holds text or a boxed double.
 */
namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>The cloud platform's analytics.</summary>
public interface ICloudAnalyticsSdk
{
    void LogEvent(string name, IReadOnlyList<CloudParameter> parameters);
}

/// <summary>A named text or number.</summary>
public readonly record struct CloudParameter
{
    public CloudParameter(string name, string text) => (Name, Value) = (name, text);

    public CloudParameter(string name, double number) => (Name, Value) = (name, number);

    public string Name { get; }

    public object Value { get; }
}
