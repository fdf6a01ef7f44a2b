using System.Runtime.CompilerServices;

namespace Veldrun.Engine.Ui;

/// <summary>
/// The one single-channel texture behind every glyph, icon and box, which lets a whole screen be one draw call.
/// It is a cache of pure data: filled on demand, shelf by shelf, and started afresh should it ever fill up.
/// </summary>
public static class FieldAtlas
{
    public const int Size = 2048;

    /// <summary>
    /// The first patch is a quarter of a cone, 1 at its tip and 0 at this radius: every box corner is cut from it.
    /// </summary>
    private const int ConeTexels = 64;

    private const int ShelfStep = 24;

    /// <summary>For each height of shelf, where its next patch goes.</summary>
    private static readonly Dictionary<int, (int Left, int Top)> OpenShelves = [];
    private static byte[]? _pixels;
    private static int _usedRows;
    private static int _changedFrom, _changedTo;

    /// <summary>Row by row, with v = 0 at the first row. An edge is at half the range, and inside is higher.</summary>
    public static byte[] Pixels => _pixels ?? Clear();

    /// <summary>Goes up each time the atlas starts afresh, after which what was drawn before points at the wrong patches.</summary>
    public static int Generation { get; private set; } = 1;

    internal static Vector2 ConeTip => new(0.5f / Size);

    internal static float ConeRadius => ConeTexels / (float)Size;

    /// <summary>The rows written since the last call, for the one renderer that keeps a copy.</summary>
    public static Range TakeChangedRows()
    {
        Range rows = _changedFrom.._changedTo;
        _changedFrom = _changedTo = 0;
        return rows;
    }

    /// <summary>Stores 0.5 + gain × depth for each texel, and gives the texture coordinate of the first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Vector2 Store(float[] depths, int width, float gain)
    {
        var pixels = Pixels;
        var height = depths.Length / width;
        (var left, var top) = Reserve(width, height);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var value = float.ClampNative(0.5f + gain * depths[row * width + column], 0f, 1f);
                pixels[(top + row) * Size + left + column] = (byte)(value * 255f + 0.5f);
            }
        }

        _changedFrom = _changedTo == 0 ? top : Math.Min(_changedFrom, top);
        _changedTo = Math.Max(_changedTo, top + height);
        return new Vector2(left + 0.5f, top + 0.5f) / Size;
    }

    /// <summary>Patches share a shelf only with those of about their height, or one large picture would waste a whole row.</summary>
    private static (int Left, int Top) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!OpenShelves.TryGetValue(shelfHeight, out var spot) || spot.Left + width > Size)
        {
            if (_usedRows + shelfHeight > Size)
            {
                Generation++;
                Clear();
            }

            spot = (0, _usedRows);
            _usedRows += shelfHeight;
        }

        OpenShelves[shelfHeight] = (spot.Left + width, spot.Top);
        return spot;
    }

    private static byte[] Clear()
    {
        const int Side = ConeTexels + 2;
        _pixels ??= new byte[Size * Size];
        _usedRows = 0;
        OpenShelves.Clear();

        var cone = new float[Side * Side];
        for (var i = 0; i < cone.Length; i++)
            cone[i] = 0.5f - new Vector2(i % Side, i / Side).Length() / ConeTexels;

        Store(cone, Side, gain: 1f);
        return _pixels;
    }
}
