using Raylib_cs;
using Color = Veldrun.Engine.Color;

namespace Veldrun.Desktop;

/// <summary>The picture in the title bar and the task bar: a heavy slanted V on a rounded square.</summary>
internal static unsafe class WindowIcon
{
    private const int Side = 64;

    /// <summary>A Mac takes its icon from the application bundle alone.</summary>
    public static void Show()
    {
        if (OperatingSystem.IsMacOS())
            return;

        fixed (Color32* pixels = Texture.Paint(Side, Side, Paint).Pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = Side,
                Height = Side,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    private static Color Paint(float u, float v)
    {
        var point = new Vector2(u - 0.5f, 0.5f - v);
        var outsidePlate = Vector2.Max(Vector2.Abs(point) - new Vector2(0.28f), Vector2.Zero).Length() - 0.2f;
        var fromStroke = MathF.Abs(MathF.Abs(point.X - point.Y * 0.2f + 0.03f) - (point.Y + 0.27f) * 0.38f);
        var outsideLetter = MathF.Max(fromStroke - 0.095f, MathF.Abs(point.Y) - 0.27f);

        var plate = Color.Lerp(Color.Hex(0xF0502C), Color.Hex(0x1B2550), v);
        return Color.Lerp(plate, Color.Hex(0xFFD23C), Cover(outsideLetter)).WithAlpha(Cover(outsidePlate));
    }

    private static float Cover(float outside) => Maths.Clamp01(0.5f - outside * Side);
}
