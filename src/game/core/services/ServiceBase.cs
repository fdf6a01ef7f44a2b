/*
 * Runs a subclass's synchronous Prepare behind the task-based service contract, and marks the
 * service PREPARED only after Prepare returns.
 */
namespace Core.Services;

/// <summary>A core service whose preparation needs no waiting.</summary>
public abstract class ServiceBase : IService
{
    public ServiceStatusType Status { get; set; }

    public Task PrepareService(Container container, CoreConfig config)
    {
        Status = ServiceStatusType.PENDING;
        try
        {
            Prepare(container, config);
        }
        catch (Exception error)
        {
            // The error reaches the caller through the returned task, with Status left at PENDING.
            return Task.FromException(error);
        }

        Status = ServiceStatusType.PREPARED;
        return Task.CompletedTask;
    }

    protected abstract void Prepare(Container container, CoreConfig config);
}
