namespace Core;

/// <summary>Keeps its object alive across scenes as the one and only "Core".</summary>
public sealed class CoreBootstrap : Component
{
    static CoreBootstrap() => ProcessState.OnReset(() => Instance = null);

    public static CoreBootstrap? Instance { get; private set; }

    /// <summary>Destroys the whole object and makes room for another.</summary>
    public new void Destroy()
    {
        Instance = null;
        Node.Destroy();
    }

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Node.MakePersistent();
        Instance = this;
        Node.Name = "Core";
    }
}
