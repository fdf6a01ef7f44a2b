/*
 * Builds and hands out a scene's services on top of Autofac, which stores registrations and shared
 * instances while this class does the constructing, injecting and disposing. Install comes first:
 * it collects the bindings, opens a scope nested in the parent's and makes the eager objects.
 * Initialize then runs its hooks and gathers the objects for Tick and FixedTick, which run until
 * Dispose. A resolve goes through Find to Autofac, which calls back into Make; construction there
 * uses New and Supply, which calls Find again for each dependency not given as an argument.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Builder;
using Autofac.Core;

namespace Veldrun.Engine;

/// <summary>The services of one scene, which also sees those of the project. It makes objects and injects them.</summary>
public sealed class Container
{
    private readonly Container? _parent;
    private readonly Stack<IDisposable> _owned = [];
    private List<Binding> _bindings = [];
    private ILifetimeScope? _scope;
    private IFixedTickable[] _fixedTickables = [];
    private ITickable[] _tickables = [];

    internal Container(Scene scene, Container? parent)
    {
        Scene = scene;
        _parent = parent;
    }

    /// <summary>The scene that objects instantiated without a parent belong to.</summary>
    public Scene Scene { get; }

    /// <summary>
    /// Until Install has built a scope here, this is the parent's, so lookups made while installing
    /// reach only the parent's services.
    /// </summary>
    private ILifetimeScope Scope =>
        _scope ?? _parent?.Scope ?? throw new InvalidOperationException("The project container is not installed.");

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type type) => Find(new TypedService(type)) ?? throw NotBound(type.Name);

    public T Resolve<T>(object id) where T : class =>
        (T?)Find(new KeyedService(id, typeof(T))) ?? throw NotBound($"{typeof(T).Name} with the id {id}");

    /// <summary>
    /// Null means unbound; a bound service that fails while being made still throws.
    /// </summary>
    public T? TryResolve<T>() where T : class => (T?)Find(new TypedService(typeof(T)));

    /// <summary>Constructs and injects an object that the caller owns. The arguments come before the container's services.</summary>
    public T New<T>(params object[] arguments) where T : class => (T)New(typeof(T), arguments);

    /// <summary>Calls the target's injection methods; a component's only once.</summary>
    public void Inject(object target)
    {
        if (target is Component component)
        {
            if (component.Injected)
                return;
            // Set before the methods run, so an injection method that leads back to this component
            // does not start them again.
            component.Injected = true;
        }

        foreach (var method in InjectionPoints.Methods(target.GetType()))
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, Supply(method, []), null);
    }

    /// <summary>Builds, injects, creates and enables a copy of a template before it returns.</summary>
    public Node Instantiate(Template template, Node? parent = null, Pose? pose = null) =>
        Template.Spawn(template.Build(), parent, pose, this);

    /// <inheritdoc cref="Instantiate(Template, Node, Pose?)"/>
    public T Instantiate<T>(Template<T> template, Node? parent = null, Pose? pose = null) where T : Component
    {
        var component = template.Build();
        Template.Spawn(component.Node.Root, parent, pose, this);
        return component;
    }

    /// <summary>Adds a component to a node, injecting it before it is created.</summary>
    public T Add<T>(Node node, T component) where T : Component
    {
        node.Mount(component);
        Inject(component);
        component.CreateIfDue();
        component.SyncEnabled();
        return component;
    }

    internal void InjectTree(Node root)
    {
        // What an installer instantiates is injected with the rest of its scene, once the bindings exist.
        if (_scope is null)
            return;

        using var snapshot = ComponentSnapshot.Of(root);
        foreach (var component in snapshot.Components)
            Inject(component);
    }

    internal void Install(IEnumerable<IInstaller> installers)
    {
        var binder = new Binder(this);
        binder.Instance(this);
        foreach (var installer in installers)
            installer.Install(binder);

        // RegisterBindings reads this field, so it must be filled before the scope is built.
        _bindings = binder.Bindings;
        _scope = _parent?.Scope.BeginLifetimeScope(RegisterBindings) ?? BuildRootScope();
        // Comes after every binding is registered, so an eager object may depend on one bound
        // later.
        foreach (var binding in _bindings.Where(binding => binding.IsEager))
            InstanceOf(binding);
    }

    internal void Initialize()
    {
        // Hooks returns a finished array, so the initializables are made before the first
        // Initialize runs.
        foreach (var initializable in Hooks<IInitializable>())
            Guard.Run(initializable.Initialize);
        _fixedTickables = Hooks<IFixedTickable>();
        _tickables = Hooks<ITickable>();
    }

    internal void FixedTick()
    {
        foreach (var tickable in _fixedTickables)
            Guard.Run(static target => target.FixedTick(), tickable);
    }

    internal void Tick()
    {
        foreach (var tickable in _tickables)
            Guard.Run(static target => target.Tick(), tickable);
    }

    /// <summary>Disposes what it made, newest first, so that each still finds its dependencies whole.</summary>
    internal void Dispose()
    {
        (_fixedTickables, _tickables) = ([], []);
        // Popping first means that a repeated call disposes nothing twice. The scope goes last, as
        // a Dispose method may still resolve from it.
        while (_owned.TryPop(out var disposable))
            Guard.Run(disposable.Dispose);
        _scope?.Dispose();
    }

    private static InvalidOperationException NotBound(string what) => new($"Nothing is bound to {what}.");

    private IContainer BuildRootScope()
    {
        var builder = new ContainerBuilder();
        RegisterBindings(builder);
        return builder.Build();
    }

    private void RegisterBindings(ContainerBuilder builder)
    {
        foreach (var binding in _bindings)
        {
            // Autofac must not dispose these, since _owned does so in its own order. The binding
            // itself serves as a key, so InstanceOf reaches this very entry even when another
            // binding has the same service or an id hides it from lookup by type.
            var registration = RegistrationBuilder.ForDelegate(binding.Type, (_, _) => Make(binding))
                .ExternallyOwned()
                .Keyed(binding, typeof(object));
            foreach (var type in binding.Services)
                registration.As(binding.Id is { } id ? new KeyedService(id, type) : new TypedService(type));
            if (binding.IsShared)
                registration.SingleInstance();
            builder.RegisterComponent(registration.CreateRegistration());
        }
    }

    private object Make(Binding binding)
    {
        // Each nested lookup begins a new Autofac operation, so this flag is what catches a cycle:
        // if A needs B and B needs A, making A leads to Make for A again, which throws here.
        if (binding.IsBeingMade)
            throw new InvalidOperationException($"{binding.Type.Name} depends on itself.");

        binding.IsBeingMade = true;
        try
        {
            var instance = binding.Make?.Invoke(this) ?? New(binding.Type, binding.Arguments);
            // A factory may return an object that another binding already made, which must be
            // disposed only once. Dependencies made during construction were pushed earlier, so
            // they are disposed later.
            if (binding.IsOwned && instance is IDisposable disposable && !_owned.Contains(disposable))
                _owned.Push(disposable);
            return instance;
        }
        finally
        {
            binding.IsBeingMade = false;
        }
    }

    private object New(Type type, object[] arguments)
    {
        var constructor = InjectionPoints.Constructor(type);
        // Supply removes the arguments it uses, so it gets a copy; a transient binding needs its
        // own again next time.
        var instance = constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, Supply(constructor, [.. arguments]), null);
        Inject(instance);
        return instance;
    }

    private object?[] Supply(MethodBase method, List<object> given) => Array.ConvertAll(method.GetParameters(), parameter =>
    {
        // Removing each used argument lets 1 and 2 fill two int parameters in that order. A null
        // argument matches no parameter.
        var index = given.FindIndex(parameter.ParameterType.IsInstanceOfType);
        if (index >= 0)
        {
            var argument = given[index];
            given.RemoveAt(index);
            return argument;
        }

        return Find(new TypedService(parameter.ParameterType)) ?? (parameter.HasDefaultValue
            ? parameter.DefaultValue
            : throw NotBound($"{parameter.ParameterType.Name}, which {method.DeclaringType?.Name} needs"));
    });

    private T[] Hooks<T>()
    {
        List<T> hooks = [];
        // Covers this container's own bindings, so a scene does not run the project's hooks again,
        // and reaches those with an id too.
        foreach (var binding in _bindings.Where(binding => binding.Services.Contains(typeof(T))))
            Guard.Run(() => hooks.Add((T)InstanceOf(binding)));
        return [.. hooks];
    }

    private object InstanceOf(Binding binding) => Find(new KeyedService(binding, typeof(object)))!;

    private object? Find(Service service)
    {
        try
        {
            return Scope.ResolveOptionalService(service);
        }
        catch (DependencyResolutionException failure) when (failure.InnerException is { } cause)
        {
            // Callers and the log want the fault itself, not the chain of activations that met it.
            ExceptionDispatchInfo.Throw(cause);
            // Not reached, since the line above throws, but the compiler needs it to see that no
            // path ends without a value.
            throw;
        }
    }
}
