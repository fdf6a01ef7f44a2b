using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>Puts up scenery that is loaded on demand.</summary>
internal static class Scenery
{
    /// <summary>
    /// Loads the scenery and stands it at the parent's origin, to be destroyed with it. Nothing is built until the load has
    /// finished, so a load that outlives the token leaves nothing behind.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public static async Task InstantiateAsync(AssetReference<Template> reference, Node parent, CancellationToken token)
    {
        try
        {
            var template = await reference.LoadAsync();
            token.ThrowIfCancellationRequested();

            var root = template.Build();
            root.Transform.LocalPosition = Vector3.Zero;
            root.Transform.LocalRotation = Quaternion.Identity;
            root.Transform.LocalScale = Vector3.One;
            parent.Attach(root);
        }
        finally
        {
            reference.Release();
        }
    }
}
