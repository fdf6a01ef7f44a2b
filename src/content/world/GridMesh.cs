namespace Veldrun.Content.World;

/// <summary>One point of a <see cref="GridMesh"/>. Without a normal, the triangles round it give one.</summary>
internal readonly record struct GridPoint(Vector3 Position, Color Color, Vector2 Uv = default, Vector3? Normal = null);

/// <summary>Builds large sheets straight into a mesh's arrays, which is far quicker than modelling them face by face.</summary>
internal static class GridMesh
{
    /// <summary>A sheet of cells that faces up when its columns run to the right and its rows run forward.</summary>
    public static Mesh Build(int columns, int rows, Func<int, int, GridPoint> pointAt, Func<int, int, bool>? hasCell = null)
    {
        var stride = columns + 1;
        var points = new GridPoint[stride * (rows + 1)];
        for (var i = 0; i < points.Length; i++)
            points[i] = pointAt(i % stride, i / stride);

        var indices = new List<int>(columns * rows * 6);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var near = row * stride + column;
                if (hasCell?.Invoke(column, row) ?? true)
                    indices.AddRange([near, near + stride, near + stride + 1, near, near + stride + 1, near + 1]);
            }
        }

        var mesh = new Mesh
        {
            Positions = Array.ConvertAll(points, point => point.Position),
            Colors = Array.ConvertAll(points, point => (Color32)point.Color),
            Uvs = Array.ConvertAll(points, point => point.Uv),
            Indices = [.. indices],
        };
        mesh.RecalculateNormals();
        for (var i = 0; i < points.Length; i++)
            mesh.Normals[i] = points[i].Normal ?? mesh.Normals[i];
        return mesh;
    }

    /// <summary>A sheet along the road; <paramref name="pointAt"/> gets the road's frame, its distance and the column.</summary>
    public static Mesh Along(
        TrackLayout layout, float from, float to, float rowSpacing, int columns, Func<RoadFrame, float, int, GridPoint> pointAt)
    {
        var rows = Maths.CeilToInt((to - from) / rowSpacing);
        var distances = Enumerable.Range(0, rows + 1).Select(row => float.Lerp(from, to, row / (float)rows)).ToArray();
        var frames = Array.ConvertAll(distances, layout.At);
        return Build(columns, rows, (column, row) => pointAt(frames[row], distances[row], column));
    }
}
