namespace Tamo.TamoToolKit.Runtime.Vendors;

/// <summary>The full-screen card that stands in for a video: it counts down on unscaled time, then closes by itself.</summary>
public sealed class VideoCard : Component
{
    public const string ResourcePath = "ToolkitDataFiles/VideoCard";

    public const float CountdownSeconds = 3f;

    /// <summary>How long the finished card stays, so that the player sees that it was watched.</summary>
    private const float LingerSeconds = 0.7f;

    private float _elapsed;
    private int _shownSeconds;

    public required Label Countdown { get; init; }

    /// <summary>Fills up as the countdown runs.</summary>
    public required Slider Progress { get; init; }

    public required Button Close { get; init; }

    /// <summary>Shown during the countdown.</summary>
    public required Node Playing { get; init; }

    /// <summary>Shown after the countdown.</summary>
    public required Node Finished { get; init; }

    public bool WasWatched => _elapsed >= CountdownSeconds;

    public bool IsClosed => !IsAlive;

    protected override void OnCreate()
    {
        Node.MakePersistent();
        Close.Clicked += () => Node.Destroy();
        Refresh();
    }

    protected override void OnFrame(float dt)
    {
        _elapsed += Time.UnscaledDelta;
        Refresh();
        if (_elapsed >= CountdownSeconds + LingerSeconds)
            Node.Destroy();
    }

    private void Refresh()
    {
        Progress.Value = Maths.Clamp01(_elapsed / CountdownSeconds);
        Playing.Active = !WasWatched;
        Finished.Active = WasWatched;

        var secondsLeft = Maths.CeilToInt(CountdownSeconds - _elapsed);
        if (secondsLeft == _shownSeconds || WasWatched)
            return;

        _shownSeconds = secondsLeft;
        Countdown.Text = Extensions.ToText(secondsLeft);
    }
}
