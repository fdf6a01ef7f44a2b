namespace Core.Services;

public enum ServiceStatusType
{
    PENDING = 0,
    PREPARED = 1,
    FAILED = 2,
}

/// <summary>A core service: one instance for the whole run, prepared once while the game boots.</summary>
public interface IService
{
    ServiceStatusType Status { get; set; }

    Task PrepareService(Container container, CoreConfig config);
}
