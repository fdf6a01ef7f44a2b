namespace Veldrun.Engine;

/// <summary>Collects an installer's bindings. Their order is the order of eager creation and of the hooks.</summary>
public sealed class Binder
{
    internal Binder(Container container) => Container = container;

    /// <summary>The container being filled. Until installing ends, it resolves only what its parent holds.</summary>
    public Container Container { get; }

    internal List<Binding> Bindings { get; } = [];

    /// <summary>One shared instance, made when first asked for.</summary>
    public Binding Single<T>() where T : class => Single<T, T>();

    public Binding Single<TService, T>() where T : class, TService => Add(new Binding(typeof(T))).As<TService>();

    public Binding Single<T>(Func<Container, T> make) where T : class => Add(new Binding(typeof(T)) { Make = make }).AndSelf();

    /// <summary>One shared instance, reachable under every interface it has, hooks included.</summary>
    public Binding AllInterfaces<T>() where T : class
    {
        var binding = Add(new Binding(typeof(T)));
        binding.Services.UnionWith(typeof(T).GetInterfaces());
        return binding;
    }

    /// <summary>An object that someone else owns: it is handed out as it is, and never disposed.</summary>
    public Binding Instance<T>(T instance) where T : class =>
        Add(new Binding(typeof(T)) { Make = _ => instance, IsOwned = false }).AndSelf();

    /// <summary>A new instance for every consumer, which then owns it.</summary>
    public Binding Transient<T>() where T : class => Add(new Binding(typeof(T)) { IsShared = false, IsOwned = false }).AndSelf();

    private Binding Add(Binding binding)
    {
        Bindings.Add(binding);
        return binding;
    }
}
