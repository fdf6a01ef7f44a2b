namespace Veldrun.Engine;

/// <summary>
/// Triangles sorted into columns seen from above, so that a ray tests only the few beneath it. A grid may hold several
/// meshes: a ray meets them as if each were asked in turn, in the order given, so that where two are hit at the same
/// distance, the later one's triangle counts.
/// </summary>
internal sealed class TriangleGrid
{
    private const float SmallestCell = 2f;
    private const int MostCellsAcross = 256;

    // Rays along the seam of two triangles must not slip between them.
    private const float EdgeTolerance = 1e-4f;

    private readonly Triangle[] _triangles;
    private readonly ColumnGrid _columns;

    public TriangleGrid(Vector3[] points, int[] indices)
        : this([(points, indices)], MostCellsAcross)
    {
    }

    /// <summary>All of <paramref name="meshes"/>, whose points are in the world, in a grid at most so many cells across.</summary>
    public TriangleGrid(IReadOnlyList<(Vector3[] Points, int[] Indices)> meshes, int mostCellsAcross)
    {
        _triangles = new Triangle[meshes.Sum(mesh => mesh.Indices.Length / 3)];
        var bounds = new Bounds[_triangles.Length];

        // Each column lists its triangles the last first, and a ray takes the nearest of them, the later on a tie; so the
        // meshes go in from the last, and each mesh's own triangles from its first.
        var next = 0;
        for (var owner = meshes.Count - 1; owner >= 0; owner--)
        {
            var (points, indices) = meshes[owner];
            for (var corner = 0; corner + 2 < indices.Length; corner += 3)
            {
                var (a, b, c) = (points[indices[corner]], points[indices[corner + 1]], points[indices[corner + 2]]);
                _triangles[next] = new Triangle(a, b, c, owner);
                bounds[next++] = Bounds.Around([a, b, c]);
            }
        }

        var tight = bounds.Length == 0 ? default : bounds.Aggregate((sum, item) => sum.Union(item));
        Bounds = tight with { Size = tight.Size + new Vector3(0.01f) };
        _columns = new ColumnGrid(Bounds, SmallestCell, mostCellsAcross, bounds);
    }

    /// <summary>Tells which meshes a ray may meet, by their place in the list the grid was made from.</summary>
    public interface IOwners
    {
        bool Accepts(int owner);
    }

    public Bounds Bounds { get; }

    /// <summary>The normal faces the ray's origin.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        Raycast(origin, direction, maxDistance, default(AnyOwner), out distance, out normal, out _);

    /// <summary>The same among the meshes that <paramref name="owners"/> accepts; <paramref name="owner"/> is the one met.</summary>
    public bool Raycast<TOwners>(
        Vector3 origin, Vector3 direction, float maxDistance, TOwners owners, out float distance, out Vector3 normal, out int owner)
        where TOwners : struct, IOwners
    {
        var hit = new Hit(maxDistance);
        var whole = Bounds.Between(origin, origin + direction * maxDistance);
        if (_triangles.Length > 0 && Bounds.Intersects(whole))
            RaycastMet(whole, origin, direction, owners, ref hit);

        (distance, normal, owner) = (hit.Distance, hit.Normal.Normalized, hit.Owner);
        return hit.Owner >= 0;
    }

    private void RaycastMet<TOwners>(Bounds whole, Vector3 origin, Vector3 direction, TOwners owners, ref Hit hit)
        where TOwners : struct, IOwners
    {
        // A slanted ray is taken a cell's width at a time, and ends with the stretch that holds its hit. A steep one,
        // such as every ray that looks for the ground, is a single stretch.
        var stretch = _columns.CellSize / MathF.Max(direction.Flat.Length(), 1e-6f);
        if (hit.Distance > 0f && stretch >= hit.Distance)
        {
            RaycastCells(whole, origin, direction, owners, ref hit);
            return;
        }

        for (var from = 0f; from < hit.Distance; from += stretch)
        {
            var piece = Bounds.Between(origin + direction * from, origin + direction * MathF.Min(from + stretch, hit.Distance));
            if (piece.Intersects(Bounds))
                RaycastCells(piece, origin, direction, owners, ref hit);
        }
    }

    private void RaycastCells<TOwners>(Bounds area, Vector3 origin, Vector3 direction, TOwners owners, ref Hit hit)
        where TOwners : struct, IOwners
    {
        var (first, last) = (_columns.CellAt(area.Min), _columns.CellAt(area.Max));
        for (var row = first.Row; row <= last.Row; row++)
        {
            var triangles = _columns.Along(row, first.Column, last.Column);
            if (direction == Vector3.Down)
            {
                foreach (var triangle in triangles)
                    _triangles[triangle].RaycastDown(origin, owners, ref hit);
            }
            else
            {
                foreach (var triangle in triangles)
                    _triangles[triangle].Raycast(origin, direction, owners, ref hit);
            }
        }
    }

    /// <summary>The nearest hit so far, or how far the ray reaches while there is none.</summary>
    private struct Hit(float distance)
    {
        public float Distance = distance;
        public Vector3 Normal;
        public int Owner = -1;
    }

    private readonly struct AnyOwner : IOwners
    {
        public bool Accepts(int owner) => true;
    }

    /// <summary>Its sides and face are worked out once, as every ray over it would otherwise work them out again.</summary>
    private readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c, int owner)
    {
        private readonly Vector3 _corner = a;
        private readonly Vector3 _sideU = b - a;
        private readonly Vector3 _sideV = c - a;
        private readonly Vector3 _face = Vector3.Cross(b - a, c - a);
        private readonly int _owner = owner;

        /// <summary>Most triangles under a ray miss it, so each test gives up as soon as it fails.</summary>
        public void Raycast<TOwners>(Vector3 origin, Vector3 direction, TOwners owners, ref Hit hit)
            where TOwners : struct, IOwners
        {
            var facing = -Vector3.Dot(direction, _face);
            if (MathF.Abs(facing) < 1e-9f)
                return;

            var offset = origin - _corner;
            var twist = Vector3.Cross(offset, direction);
            var u = Vector3.Dot(_sideV, twist) / facing;
            if (!(u >= -EdgeTolerance))
                return;

            var v = -Vector3.Dot(_sideU, twist) / facing;
            if (!(v >= -EdgeTolerance && u + v <= 1f + EdgeTolerance))
                return;

            Meet(offset, facing, owners, ref hit);
        }

        /// <summary>
        /// The same test for a ray straight down, where the zeros of the direction drop out of each sum without
        /// changing its result, so that the ground is found exactly where <see cref="Raycast"/> finds it.
        /// </summary>
        public void RaycastDown<TOwners>(Vector3 origin, TOwners owners, ref Hit hit)
            where TOwners : struct, IOwners
        {
            var facing = _face.Y;
            if (MathF.Abs(facing) < 1e-9f)
                return;

            var offset = origin - _corner;
            var u = (_sideV.X * offset.Z - _sideV.Z * offset.X) / facing;
            if (!(u >= -EdgeTolerance))
                return;

            var v = -(_sideU.X * offset.Z - _sideU.Z * offset.X) / facing;
            if (!(v >= -EdgeTolerance && u + v <= 1f + EdgeTolerance))
                return;

            Meet(offset, facing, owners, ref hit);
        }

        /// <summary>Where the ray crosses the plane, kept if it is the nearest yet on a mesh that counts.</summary>
        private void Meet<TOwners>(Vector3 offset, float facing, TOwners owners, ref Hit hit)
            where TOwners : struct, IOwners
        {
            var along = Vector3.Dot(offset, _face) / facing;
            if (along >= 0f && along <= hit.Distance && owners.Accepts(_owner))
                (hit.Distance, hit.Normal, hit.Owner) = (along, _face * Maths.Sign(facing), _owner);
        }
    }
}
