using System.Reflection;

namespace Veldrun.Engine;

/// <summary>Where a class takes its dependencies: its fullest public constructor, and its public injection methods.</summary>
internal static class InjectionPoints
{
    private const BindingFlags OwnPublic = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, MethodInfo[]> MethodsByType = [];

    public static ConstructorInfo Constructor(Type type) =>
        type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)
        ?? throw new InvalidOperationException($"{type.Name} has no public constructor.");

    /// <summary>Those of base classes come first.</summary>
    public static MethodInfo[] Methods(Type type)
    {
        if (!MethodsByType.TryGetValue(type, out var methods))
        {
            var inherited = type.BaseType is { } parent ? Methods(parent) : [];
            MethodsByType[type] = methods = [.. inherited, .. type.GetMethods(OwnPublic).Where(IsInjectionMethod)];
        }

        return methods;
    }

    // An override is reached through its base method, and must not be called twice.
    private static bool IsInjectionMethod(MethodInfo method) =>
        method.Name is "InjectDependencies" or "Construct" && method.GetBaseDefinition() == method;
}
