/*
 * Holds what the pre-race state, the camera director and the HUD have to agree on before a race
 * starts. The director creates the gate, runs the countdown and completes the gate, while the
 * state waits on it. Around a skippable intro, BeginCinematicIntroPhase opens a cancellation
 * source and starts the timer for the skip button, RequestSkipCinematicIntro cancels that source,
 * and EndCinematicIntroPhase clears it all. The skip token has to be fetched after the phase
 * begins.
 */
using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>The countdown, the start gate and the intro's skip button, shared by the pre-race state, director and HUD.</summary>
public sealed class PreRaceCountDown : IDisposable
{
    public const float CinematicSkipButtonDelaySeconds = 1.5f;

    private const float TickSeconds = 0.75f;

    private readonly ReactiveProperty<int> _timeToStart = new();
    private readonly ReactiveProperty<bool> _cinematicSkipButtonVisible = new();
    private readonly Restartable _showSkipButton = new();
    private TaskCompletionSource? _preRaceGate;
    private CancellationTokenSource? _cinematicIntroCts;

    public ReadOnlyReactiveProperty<int> TimeToStart => _timeToStart;

    public ReadOnlyReactiveProperty<bool> CinematicSkipButtonVisible => _cinematicSkipButtonVisible;

    /// <summary>Whether a director runs the countdown, so that the pre-race state only has to wait for it.</summary>
    public bool HasSequenceRunner => _preRaceGate is not null;

    public bool WasUserIntroSkipRequested { get; private set; }

    public void CreatePreRaceGate() => _preRaceGate = new TaskCompletionSource();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task WaitForSequenceAsync()
    {
        if (_preRaceGate is null)
            return;

        // The gate is dropped only once it has opened, so HasSequenceRunner stays true during the
        // wait and turns false for the next race.
        await _preRaceGate.Task;
        _preRaceGate = null;
    }

    public void CompleteSequence() => _preRaceGate?.TrySetResult();

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    public async Task StartCountDown(int timeSeconds)
    {
        // Each step lasts 0.75 seconds, so a count of 3 shows 3, 2, 1 and reaches 0 after 2.25. A
        // start of zero or less is published and returns at once.
        _timeToStart.Value = timeSeconds;
        while (_timeToStart.Value > 0)
        {
            await Wait.Seconds(TickSeconds);
            _timeToStart.Value--;
        }
    }

    public void BeginCinematicIntroPhase()
    {
        // Clears a phase that was left open, with its source and its skip flag, before a new
        // source replaces it.
        EndCinematicIntroPhase();
        _cinematicIntroCts = new CancellationTokenSource();
        ShowSkipButtonAfterDelayAsync(_showSkipButton.Restart()).Forget();
    }

    public void EndCinematicIntroPhase()
    {
        HideSkipButton();
        _cinematicIntroCts?.Dispose();
        _cinematicIntroCts = null;
        // The flag lasts only as long as the phase, so whoever needs to know about a skip must
        // read it before this call.
        WasUserIntroSkipRequested = false;
    }

    /// <summary>
    /// Outside a phase this gives a token that is never cancelled, so a caller can link to it
    /// without a check.
    /// </summary>
    public CancellationToken GetCinematicIntroSkipCancellationToken() => _cinematicIntroCts?.Token ?? CancellationToken.None;

    public void RequestSkipCinematicIntro()
    {
        // The pattern rejects both a missing source and a cancelled one, so a second press, or one
        // after the phase has ended, does nothing.
        if (_cinematicIntroCts is not { IsCancellationRequested: false })
            return;

        // The flag goes up before Cancel, which may run the waiting code at once; that code reads
        // the flag to tell a skip from other cancellations.
        WasUserIntroSkipRequested = true;
        HideSkipButton();
        _cinematicIntroCts.Cancel();
    }

    public void Dispose()
    {
        _showSkipButton.Dispose();
        _cinematicIntroCts?.Dispose();
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ShowSkipButtonAfterDelayAsync(CancellationToken token)
    {
        await Wait.Seconds(CinematicSkipButtonDelaySeconds, token);
        _cinematicSkipButtonVisible.Value = true;
    }

    private void HideSkipButton()
    {
        _showSkipButton.Cancel();
        _cinematicSkipButtonVisible.Value = false;
    }
}
