/*
 * Caches the mesh's world-space bounds and recomputes them only when the mesh, its version or the
 * transform's version differs from the last reading.
 */
namespace Veldrun.Engine;

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    private (Mesh? Mesh, int MeshVersion, long PoseVersion) _measured;
    private Bounds _worldBounds;

    public Mesh? Mesh { get; set; }

    public bool CastShadows { get; set; } = true;

    public virtual Bounds WorldBounds
    {
        get
        {
            if (Mesh is null)
                return default;

            (Mesh?, int, long) state = (Mesh, Mesh.Version, Transform.Version);
            // The first read with a mesh always recomputes, since the initial tuple holds a null
            // one.
            if (state != _measured)
            {
                _measured = state;
                _worldBounds = Mesh.Bounds.Transformed(Transform.LocalToWorld);
            }

            return _worldBounds;
        }
    }
}
