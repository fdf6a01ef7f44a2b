namespace Core.Tools;

/// <summary>Finds the game's marked types, so that nobody keeps a list of them by hand.</summary>
public static class AssemblyTool
{
    /// <summary>Every type that carries or inherits the attribute, except the base itself.</summary>
    public static List<Type> GetTypes<TAttribute, TBase>() where TAttribute : Attribute =>
    [
        .. typeof(AssemblyTool).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(TAttribute), inherit: true) && type.Name != typeof(TBase).Name),
    ];
}
