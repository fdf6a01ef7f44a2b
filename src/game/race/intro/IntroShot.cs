namespace RaceSession;

/// <summary>Which ends of a shot pass through black.</summary>
[Flags]
public enum CameraFadeMode
{
    None = 0,
    OnEnter = 1,
    OnExit = 2,
    Both = OnEnter | OnExit,
}

/// <summary>One shot of a race's intro. Its duration, in seconds, includes its fades.</summary>
public readonly record struct IntroShot(VirtualCamera? Camera, float Duration, CameraFadeMode FadeMode = CameraFadeMode.None)
{
    public bool HasFadeOnEnter => FadeMode.HasFlag(CameraFadeMode.OnEnter);

    public bool HasFadeOnExit => FadeMode.HasFlag(CameraFadeMode.OnExit);

    /// <summary>Splits the shot into its parts, shortening the fades if they would not fit.</summary>
    public (float Enter, float Hold, float Exit) GetIntroShotTimings(float fadeDuration)
    {
        float enter = HasFadeOnEnter ? fadeDuration : 0f;
        float exit = HasFadeOnExit ? fadeDuration : 0f;
        float fades = enter + exit;
        float scale = fades > 0f && Duration < fades ? Duration / fades : 1f;
        return (enter * scale, MathF.Max(Duration - fades, 0f), exit * scale);
    }
}
