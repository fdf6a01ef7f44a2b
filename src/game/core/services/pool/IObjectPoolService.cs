namespace Core.Services;

/// <summary>Reuses copies of templates instead of building and destroying them.</summary>
public interface IObjectPoolService : IService
{
    /// <summary>An active copy of the template at a world pose.</summary>
    T Spawn<T>(Template<T> template, Vector3 position, Quaternion rotation, Node? parent) where T : Component;

    /// <summary>Deactivates the copy's whole object and keeps it for the next spawn.</summary>
    void Despawn<T>(T instance) where T : Component;
}
