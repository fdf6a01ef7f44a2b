namespace Core.Services;

/// <summary>A service's section of <see cref="CoreConfig"/>.</summary>
public interface IServiceConfig
{
    bool IsEnabled { get; set; }
}

/// <summary>Base of the service sections. The flag is only a label: every service is prepared whatever it says.</summary>
public abstract class ServiceConfigBase : IServiceConfig
{
    public bool IsEnabled { get; set; }

    public void Enable() => IsEnabled = true;

    public void Disable() => IsEnabled = false;
}
