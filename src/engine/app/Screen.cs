using Veldrun.Engine.Hosting;

namespace Veldrun.Engine;

/// <summary>What the host reports of its window.</summary>
public readonly record struct ScreenInfo(int Width, int Height, float Dpi = 96f, int RefreshRate = 60);

/// <summary>The area that the game is drawn in, in pixels.</summary>
public static class Screen
{
    public static int Width => Host.Current.ScreenInfo.Width;

    public static int Height => Host.Current.ScreenInfo.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => Host.Current.ScreenInfo.Dpi;

    public static int RefreshRate => Host.Current.ScreenInfo.RefreshRate;
}
