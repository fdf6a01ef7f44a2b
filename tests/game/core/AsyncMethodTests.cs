/*
 * Scans the assemblies of the engine, the toolkit and the game by reflection and fails with the
 * names of async methods that are not built by TaskBuilder.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Veldrun.Game.Tests;

public sealed class AsyncMethodTests
{
    /// <summary>One built by the framework's builder has its glue compiled on the main thread the first time it waits.</summary>
    [Fact]
    public void Every_async_method_is_built_by_the_engines_builder()
    {
        // DeclaredOnly keeps inherited methods out, which would otherwise be listed again under
        // each derived type.
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        Type[] builders = [typeof(TaskBuilder), typeof(TaskBuilder<>)];
        Assembly[] ours = [typeof(Wait).Assembly, typeof(Tamo.TamoToolKit.Runtime.TamoToolKit).Assembly, typeof(GameStateId).Assembly, typeof(Veldrun.Content.VeldrunGame).Assembly];

        var methods = ours.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.IsDefined(typeof(AsyncStateMachineAttribute)))
            .ToList();
        // A method without the builder attribute uses the framework's default, so a missing
        // attribute counts as a failure just like a foreign builder.
        var framework = methods
            .Where(method => method.GetCustomAttribute<AsyncMethodBuilderAttribute>()?.BuilderType is not { } builder || !builders.Contains(builder))
            .Select(method => $"{method.DeclaringType}.{method.Name}");

        // Without this, a scan that found no methods at all would pass the check below.
        Assert.NotEmpty(methods);
        Assert.Empty(framework);
    }
}
