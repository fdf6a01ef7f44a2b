/*
 * Keeps two static flags, one for whether the player may use nitro and one for the button's cue,
 * each with a stream that fires after its flag has changed.
 */
namespace Tutorials;

/// <summary>Keeps the nitro button away until its lesson, and then draws attention to it.</summary>
public static class FirstRaceTutorialNitroGate
{
    private static Subject<Unit> _allowChanged = new();
    private static Subject<Unit> _nitroTutorialButtonCueChanged = new();

    static FirstRaceTutorialNitroGate() => ProcessState.OnReset(Reset);

    public static bool AllowPlayerNitroActivation { get; private set; } = true;
    public static bool ShowNitroTutorialButtonCue { get; private set; }

    /// <summary>Replays nothing: read the property first, and again on each notification.</summary>
    public static Observable<Unit> AllowChanged => _allowChanged;

    /// <inheritdoc cref="AllowChanged"/>
    public static Observable<Unit> NitroTutorialButtonCueChanged => _nitroTutorialButtonCueChanged;

    public static void SetAllowPlayerNitro(bool allow)
    {
        // An unchanged value is dropped: setting true on the initial true notifies nobody.
        if (AllowPlayerNitroActivation == allow)
            return;

        AllowPlayerNitroActivation = allow;
        _allowChanged.OnNext(Unit.Default);
    }

    public static void SetNitroTutorialButtonCue(bool show)
    {
        if (ShowNitroTutorialButtonCue == show)
            return;

        ShowNitroTutorialButtonCue = show;
        _nitroTutorialButtonCueChanged.OnNext(Unit.Default);
    }

    /// <summary>
    /// Replaces the subjects, so whoever subscribed earlier stays on the old ones and hears neither
    /// this reset nor later changes. They must read the stream property again and resubscribe.
    /// </summary>
    private static void Reset()
    {
        _allowChanged = new Subject<Unit>();
        _nitroTutorialButtonCueChanged = new Subject<Unit>();
        AllowPlayerNitroActivation = true;
        ShowNitroTutorialButtonCue = false;
    }
}
