/*
 * Throws out of the frame in which a rule is broken, with the session's account of how it got
 * there. Each frame's end first brings the two timers up to date, then tests balances, slowed
 * time, states that linger and loaded scenes, and the first fault found is the one reported.
 */
using static Core.GameState.GameStateId;

namespace Veldrun.Playtest;

/// <summary>Checks after every frame what must hold however the game is treated.</summary>
internal sealed class Watchdog
{
    /// <summary>A state that the game leaves by itself lasts no longer than this, unless it is paused.</summary>
    private const float LongestPassingSeconds = 30f;

    /// <summary>By then a state has its scenes loaded and the last one's gone.</summary>
    private const float SettledSeconds = 5f;

    private readonly Session _game;
    private GameStateId _state;
    private float _secondsInState;
    private float _secondsSlowed;

    public Watchdog(Session game)
    {
        _game = game;
        // This subscription also keeps the watchdog alive, so a caller need not hold it.
        game.FrameEnded += Check;
    }

    public int StateChanges { get; private set; }

    private bool IsDialogOpen => _game.Resolve<IDialogService>().HasActiveDialog;

    private void Check()
    {
        if (_game.State != _state)
            (_state, _secondsInState, StateChanges) = (_game.State, 0f, StateChanges + 1);

        var dt = MathF.Min(Time.UnscaledDelta, Time.MaxDelta);
        // Frames at time scale 0 add nothing here, so a pause does not age a state.
        _secondsInState += Time.Scale > 0f ? dt : 0f;
        // Only an unbroken stretch counts: one frame at full speed, or with a dialog open, starts
        // it again from 0.
        _secondsSlowed = Time.Scale < 1f && !IsDialogOpen ? _secondsSlowed + dt : 0f;
        if (FindFault() is { } fault)
            throw _game.Stuck(fault);
    }

    private string? FindFault()
    {
        if (_game.Model<PlayerCurrencyModel>().Currencies.Values.Any(balance => balance.Value < 0))
            return "A balance is negative.";
        if (_secondsSlowed > SettledSeconds)
            return "Time is held back with no dialog to say why.";
        if (_state is Boot or Loading or MatchMaking or LevelLoading or PreRace or PostRace && _secondsInState > LongestPassingSeconds)
            return "A passing state does not pass.";

        // Sorting makes load order irrelevant while a missing, extra or doubled scene still fails:
        // 6 s into the garage, exactly Home and Ui must be loaded.
        return _secondsInState > SettledSeconds && ExpectedScene() is { } scene && Scenes.Loaded is var loaded
            && !loaded.Select(each => each.Name).Order().SequenceEqual(new[] { scene, SceneNames.Ui }.Order())
            ? $"Only the interface and {scene} should be loaded."
            : null;
    }

    /// <summary>
    /// Null, also when no level is cached, skips the scene check.
    /// </summary>
    private string? ExpectedScene() => _state switch
    {
        MainMenu or Garage => SceneNames.Home,
        PreRace or Race or PostRace => _game.Resolve<ILevelProvider>().CachedActiveLevel?.SceneName,
        Results => SceneNames.RaceResult,
        _ => null,
    };
}
