namespace Veldrun.Desktop;

/// <summary>The seamless noise that the shaders share: billows for spatters of mud in red, and the slopes of ripples in blue and alpha.</summary>
internal static class NoiseMap
{
    private const int Side = 128;

    public static Texture Texture { get; } = Paint();

    private static Texture Paint()
    {
        var texture = new Texture(Side, Side);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var spot = new Vector2(x, y) / Side;
                var spatter = 0.65f * Billow(spot, 5) + 0.35f * Billow(spot, 19);
                texture[x, y] = new Color(spatter, 0f, Billow(spot, 13), Billow(spot, 17));
            }
        }

        return texture;
    }

    /// <summary>Rounded heaps, one to each of <paramref name="cells"/> squared: 1 at their tops and 0 far from any.</summary>
    private static float Billow(Vector2 spot, int cells)
    {
        var point = spot * cells;
        var nearest = 1f;
        for (var row = (int)point.Y - 1; row <= (int)point.Y + 1; row++)
        {
            for (var column = (int)point.X - 1; column <= (int)point.X + 1; column++)
            {
                var top = new Vector2(column, row) + Scatter((column + cells) % cells, (row + cells) % cells, cells);
                nearest = MathF.Min(nearest, Vector2.Distance(top, point));
            }
        }

        return 1f - nearest * (0.6f + 0.4f * nearest) * 1.15f;
    }

    private static Vector2 Scatter(int column, int row, int seed)
    {
        var hash = (uint)(column * 374761393 + row * 668265263 + seed * 1442695041);
        hash = (hash ^ hash >> 13) * 1274126177u;
        hash ^= hash >> 16;
        return new Vector2(hash & 0xFFFF, hash >> 16) / 0x10000;
    }
}
