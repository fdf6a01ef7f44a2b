namespace Veldrun.Desktop;

/// <summary>What a frame does about its picture.</summary>
internal enum FramePicture
{
    Paint,

    /// <summary>Keeps the last picture on the screen and paints nothing.</summary>
    ShowLast,

    /// <summary>Gathers what is new without drawing, and paints as usual if nothing was.</summary>
    Gather,

    /// <summary>Gathers and uploads what is new without drawing, and paints as usual if nothing was.</summary>
    Prepare,
}

/// <summary>
/// Game time counts at most <see cref="Time.MaxDelta"/> of a frame, so a frame whose update alone took longer, such as the
/// one that builds a level, would lose its first painting, often as long again, from every timer then running, like the
/// wait before the first race's countdown. Such a frame leaves its picture to the next ones, whose lengths count too: the
/// first of them gathers what the new scene shows, building its instance fields, the second uploads its meshes and
/// textures, and the third draws it; together those took longer than a frame that counts. The screen shows the last
/// picture meanwhile, as it would have for that long anyway. At most three frames in a row go without a new picture.
/// </summary>
internal sealed class PaintDeferral
{
    private FramePicture _last;

    public FramePicture Next(double updateSeconds)
    {
        _last = _last switch
        {
            FramePicture.Paint when updateSeconds > Time.MaxDelta => FramePicture.ShowLast,
            FramePicture.ShowLast => FramePicture.Gather,
            FramePicture.Gather => FramePicture.Prepare,
            _ => FramePicture.Paint,
        };
        return _last;
    }
}
