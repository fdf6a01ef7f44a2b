/*
 * Lends out copies of templates and takes them back, with one stack of idle copies per template.
 * Spawn remembers which stack a copy belongs to, and Despawn uses that record to return it.
 * Prepare has to run first, as it creates the node that idle copies are parked under.
 */
namespace Core.Services;

/// <summary>Keeps idle copies in the project's own scene, so that they outlive every scene.</summary>
public sealed class ObjectPoolService : ServiceBase, IObjectPoolService
{
    private readonly Dictionary<Template, Stack<Component>> _idle = [];
    /// <summary>
    /// Holds only copies that are currently lent out.
    /// </summary>
    private readonly Dictionary<Component, Stack<Component>> _homes = [];
    private Node? _root;

    public T Spawn<T>(Template<T> template, Vector3 position, Quaternion rotation, Node? parent) where T : Component
    {
        if (!_idle.TryGetValue(template, out var idle))
            _idle[template] = idle = [];

        var instance = Reuse<T>(idle, parent, position, rotation) ?? template.Instantiate(parent, new Pose(position, rotation));
        _homes[instance] = idle;
        return instance;
    }

    public void Despawn<T>(T instance) where T : Component
    {
        // Removing the record makes a second Despawn of the same copy do nothing, so it cannot
        // land on the stack twice.
        if (!_homes.Remove(instance, out var idle) || !instance.IsAlive)
            return;

        instance.Node.Active = false;
        instance.Node.SetParent(_root);
        idle.Push(instance);
    }

    protected override void Prepare(Container container, CoreConfig config) =>
        _root = container.Instantiate(new Template(() => new Node("Object pools")));

    private static T? Reuse<T>(Stack<Component> idle, Node? parent, Vector3 position, Quaternion rotation) where T : Component
    {
        while (idle.TryPop(out var instance))
        {
            // A parked copy may have been destroyed meanwhile; it is dropped and the next one
            // tried.
            if (!instance.IsAlive)
                continue;

            instance.Node.SetParent(parent);
            instance.Transform.SetPose(position, rotation);
            // Activated last, so the copy already has its new parent and pose.
            instance.Node.Active = true;
            return (T)instance;
        }

        return null;
    }
}
