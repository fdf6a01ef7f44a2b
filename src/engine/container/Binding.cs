namespace Veldrun.Engine;

/// <summary>One entry of a container: what is made, and under which types it is reached.</summary>
public sealed class Binding
{
    internal Binding(Type type) => Type = type;

    internal Type Type { get; }

    internal HashSet<Type> Services { get; } = [];

    internal Func<Container, object>? Make { get; init; }

    internal bool IsShared { get; init; } = true;

    internal bool IsOwned { get; init; } = true;

    internal bool IsEager { get; private set; }

    internal object? Id { get; private set; }

    internal object[] Arguments { get; private set; } = [];

    internal bool IsBeingMade { get; set; }

    public Binding As<TService>()
    {
        Services.Add(typeof(TService));
        return this;
    }

    public Binding AndSelf()
    {
        Services.Add(Type);
        return this;
    }

    /// <summary>Made as soon as installing ends, whether or not anything asks for it.</summary>
    public Binding Eager()
    {
        IsEager = true;
        return this;
    }

    /// <summary>Reached only by this id.</summary>
    public Binding WithId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Constructor arguments; each goes to the first parameter left that can take it.</summary>
    public Binding WithArguments(params object[] arguments)
    {
        Arguments = arguments;
        return this;
    }
}
