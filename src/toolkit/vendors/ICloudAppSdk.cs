namespace Tamo.TamoToolKit.Runtime.Vendors;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The cloud platform's app, which has to run before its other services can be used.</summary>
public interface ICloudAppSdk
{
    Task<DependencyStatus> CheckDependenciesAsync();

    void Start();
}
