namespace Veldrun.Engine;

/// <summary>
/// The ground meshes sorted into the columns of a coarse grid seen from above, so that a ray visits only the few
/// beneath its path instead of every chunk of road and terrain in the level.
/// </summary>
internal sealed class GroundIndex(List<MeshCollider> grounds)
{
    private const float CellSize = 32f;

    // A ray across this much of the level costs more to sort out than a visit of every ground.
    private const int MostCellsPerRay = 64;

    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];
    private readonly List<int> _found = [];
    private readonly List<MeshCollider> _visit = [];
    private bool _isStale = true;

    /// <summary>Also lets go of the last ray's grounds, which may be on their way out with their scene.</summary>
    public void Invalidate()
    {
        _isStale = true;
        _visit.Clear();
    }

    /// <summary>
    /// Every ground whose bounds overlap the box around the segment, and perhaps a few more. They come in the order of
    /// the list, so that a tie between two of them goes the same way as it would if all were visited.
    /// The list is reused by the next call.
    /// </summary>
    public List<MeshCollider> Along(Vector3 from, Vector3 to)
    {
        if (_isStale)
            Rebuild();

        _visit.Clear();
        var (first, last) = (CellOf(Vector3.Min(from, to)), CellOf(Vector3.Max(from, to)));
        var cells = ((long)last.X - first.X + 1) * ((long)last.Z - first.Z + 1);
        if (cells > MostCellsPerRay)
        {
            _visit.AddRange(grounds);
            return _visit;
        }

        _found.Clear();
        for (var x = first.X; x <= last.X; x++)
        {
            for (var z = first.Z; z <= last.Z; z++)
            {
                if (_cells.TryGetValue((x, z), out var members))
                    _found.AddRange(members);
            }
        }

        if (cells > 1)
            _found.Sort();
        var previous = -1;
        foreach (var index in _found)
        {
            if (index != previous)
                _visit.Add(grounds[index]);
            previous = index;
        }

        return _visit;
    }

    private void Rebuild()
    {
        _cells.Clear();
        for (var index = 0; index < grounds.Count; index++)
        {
            var bounds = grounds[index].Bounds;
            var (first, last) = (CellOf(bounds.Min), CellOf(bounds.Max));
            for (var x = first.X; x <= last.X; x++)
            {
                for (var z = first.Z; z <= last.Z; z++)
                {
                    if (!_cells.TryGetValue((x, z), out var members))
                        _cells[(x, z)] = members = [];
                    members.Add(index);
                }
            }
        }

        _isStale = false;
    }

    private static (int X, int Z) CellOf(Vector3 point) => ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));
}
