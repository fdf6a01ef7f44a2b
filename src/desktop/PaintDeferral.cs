namespace Veldrun.Desktop;

/// <summary>
/// Game time counts at most <see cref="Time.MaxDelta"/> of a frame, so a frame whose update alone took longer, such as the
/// one that builds a level, would lose its first painting, often as long again, from every timer then running, like the
/// wait before the first race's countdown. Such a frame leaves its picture to the next one, whose length counts too; the
/// screen shows the last picture meanwhile, as it would have for that long anyway. Never two frames in a row, so that a
/// slow machine still sees every other picture.
/// </summary>
internal sealed class PaintDeferral
{
    private bool _deferredLast;

    /// <summary>Whether a frame whose update took that many seconds paints nothing, and leaves it to the next frame.</summary>
    public bool Defers(double updateSeconds)
    {
        _deferredLast = !_deferredLast && updateSeconds > Time.MaxDelta;
        return _deferredLast;
    }
}
