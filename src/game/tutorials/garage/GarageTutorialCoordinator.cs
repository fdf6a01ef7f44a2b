/*
 * Takes the player through one guided garage visit as a chain of awaited stages: into the garage,
 * to the engine's upgrade, then to the way back. A run can be started by the main menu state, by
 * the closing of the garage's unlock card, or by Initialize, and _flowBusy turns away a trigger
 * that comes during a run. HoldHintAsync shows each blackout hint and polls until its step is
 * done, while _hintOnScreen tells the click handler which step a missed click belongs to. A failed
 * first stage leaves the tutorial open for a later trigger; the second stage completes it whatever
 * its result.
 */
using System.Runtime.CompilerServices;

namespace Tutorials;

/// <summary>Leads the player, once, from the menu into the garage, through a first upgrade, and back.</summary>
public sealed class GarageTutorialCoordinator(
    ITutorialSystem tutorials,
    IDialogService dialogs,
    ISignalBusService signalBus,
    IGameStateMachine gameStateMachine,
    IMenuNavigation menuNavigation,
    FeatureProgressSystem featureProgress,
    VehicleStatSystem stats,
    ITutorialAnalyticsReporter? reporter = null) : IInitializable, IDisposable
{
    public const string ExitNavHintPrefsKey = "GarageTutorialExitNavHintShown";

    private const string LogPrefix = "[GarageTutorialCoordinator]";

    private static readonly FlagPref ExitNavHintShown = new(ExitNavHintPrefsKey);
    private const int PointerSortingOrder = 32000;

    private readonly CompositeDisposable _cd = [];
    private bool _flowBusy;
    private GarageTutorialSubStepId _hintOnScreen;

    private bool IsInGarage => gameStateMachine.Current.CurrentValue == GameStateId.Garage;

    public void Initialize()
    {
        signalBus.Listen<UnlockFeatureDialogClosedSignal>(OnUnlockFeatureDialogClosed).AddTo(_cd);
        signalBus.Listen<TutorialBlackoutClickedSignal>(OnTutorialBlackoutClicked).AddTo(_cd);
        gameStateMachine.Current
            .Where(state => state == GameStateId.MainMenu)
            .Subscribe(_ => TryStartGarageTutorialIfNeeded())
            .AddTo(_cd);
        // Makes an attempt at once, whatever the current state. If the subscription above has
        // already begun a run, _flowBusy turns this one away.
        TryStartGarageTutorialIfNeeded();
    }

    public void Dispose() => _cd.Dispose();

    /// <summary>
    /// Null entries, dead nodes and the primary target are dropped, the last because it is handed
    /// to the dialog on its own. For a live A and a dead B, [null, A, primary, B] gives [A]; a null
    /// sequence gives an empty array.
    /// </summary>
    public static Transform[] CollectOtherUpgradeButtonTargets(IEnumerable<Transform?>? allTargets, Transform primaryTarget) =>
        [.. (allTargets ?? []).OfType<Transform>().Where(target => target.Node.IsAlive && target != primaryTarget)];

    private void TryStartGarageTutorialIfNeeded()
    {
        if (featureProgress.IsFeatureAvailable(GameFeatureProgressID.Garage))
            RunGarageTutorialFlowAsync().Forget();
    }

    private void OnUnlockFeatureDialogClosed(UnlockFeatureDialogClosedSignal signal)
    {
        if (signal.UnlockedFeatureId == GameFeatureProgressID.Garage)
            RunGarageTutorialFlowAsync().Forget();
    }

    private void OnTutorialBlackoutClicked(TutorialBlackoutClickedSignal signal)
    {
        // A click counts as a miss only while HoldHintAsync has a step on screen.
        if (!tutorials.IsGarageTutorialActive || _hintOnScreen == GarageTutorialSubStepId.None)
            return;

        var width = signal.ScreenSize.X > 0f ? signal.ScreenSize.X : Screen.Width;
        var height = signal.ScreenSize.Y > 0f ? signal.ScreenSize.Y : Screen.Height;
        var resolution = FormattableString.Invariant($"{Maths.RoundToInt(width)}x{Maths.RoundToInt(height)}");
        reporter?.OnGarageMissClick(
            _hintOnScreen.ToString(), resolution, Share(signal.ScreenPosition.X, width), Share(signal.ScreenPosition.Y, height));

        // Gives the position as a fraction of the screen, so that clicks compare across
        // resolutions: 270 of 1080 is 0.25, and 1100 of 1080 is clamped to 1. A size of zero gives
        // 0 instead of a division by zero.
        static float Share(float position, float size) => size > 0f ? Maths.Clamp01(position / size) : 0f;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task RunGarageTutorialFlowAsync()
    {
        // Nothing is awaited between this check and the setting of _flowBusy, so a trigger raised
        // during the first await already finds it set.
        if (_flowBusy || tutorials.IsGarageTutorialCompleted)
            return;

        // The lesson ends on an upgrade, so it would hold the player for good on one that cannot be bought: a career
        // that is further on than its tutorial file says, or one short of money.
        if (!stats.IsUpgradeOnOffer(VehiclePartType.Engine))
        {
            Log.Warning($"{LogPrefix} The engine's upgrade cannot be bought, so the lesson counts as done without it.");
            tutorials.MarkGarageTutorialCompleted();
            return;
        }

        _flowBusy = true;
        try
        {
            // The tutorial stays uncompleted on this path, so the next visit to the main menu can
            // try again.
            if (!await LeadIntoGarageAsync())
                return;

            var upgraded = await LeadToUpgradeAsync();
            tutorials.MarkGarageTutorialCompleted();
            // False means that the screen or button was missing, or that the button went before an
            // upgrade. The lesson is completed even so, and just the exit hint is skipped.
            if (upgraded)
                await ShowGarageTutorialExitNavHintAsync();
        }
        finally
        {
            // Runs after an exception too, when HoldHintAsync has not cleared its own step, so
            // that a later trigger is not shut out.
            _hintOnScreen = GarageTutorialSubStepId.None;
            _flowBusy = false;
        }
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<bool> LeadIntoGarageAsync()
    {
        if (await WaitForNavigationAsync(view => view.GetGarageNavButtonTransform()) is not { } navigation)
            return Abandon("MenuNavView не зарегистрирован — шаг отменён.");
        // Looked up again, because the wait ends with an extra frame in which the button may have
        // gone.
        if (navigation.GetGarageNavButtonTransform() is not { } garageButton)
            return Abandon("Кнопка гаража в меню не найдена — шаг отменён.");

        // Begun only once the button is in hand, so that the two exits above leave neither an
        // active flow nor a locked menu behind.
        tutorials.BeginGarageTutorialFlow();
        navigation.ApplyGarageTutorialNavLock(true);
        await HoldHintAsync(GarageTutorialSubStepId.OpenGarage, garageButton, [], () => IsOnTab(MenuTab.Garage) || IsInGarage);
        navigation.ClearGarageTutorialNavLock();

        await Wait.NextFrame();
        // True even when the hold ended because the button was gone; the next stage then waits for
        // the garage to be entered by any route.
        return true;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private async Task<bool> LeadToUpgradeAsync()
    {
        tutorials.SetGarageTutorialSubStep(GarageTutorialSubStepId.UpgradeEngine);
        await Wait.Until(() => IsInGarage);
        // The game state can say garage before the screen is registered and active, so the two are
        // awaited in turn.
        await Wait.Until(() => GarageScreenViewTutorialRegistry.Current is { IsActiveAndEnabled: true });
        await Wait.NextFrame();

        if (GarageScreenViewTutorialRegistry.Current is not { } garage)
            return Abandon("GarageScreenView ещё не зарегистрирован — шаг 2 отменён.");
        if (garage.GetEngineUpgradeButtonTransform() is not { } engineButton)
            return Abandon("Кнопка прокачки двигателя не найдена — шаг 2 пропущен.");

        var upgraded = false;
        // Listens before the hint opens, so that an upgrade made while the dialog is still coming
        // up is not lost. The part is not checked: an upgrade through one of the other clickable
        // buttons finishes the step too.
        using (signalBus.Listen<UpgradeVehiclePartSignal>(_ => upgraded = true))
        {
            var otherButtons = CollectOtherUpgradeButtonTargets(garage.GetUpgradeButtonTransforms(), engineButton);
            await HoldHintAsync(GarageTutorialSubStepId.UpgradeEngine, engineButton, otherButtons, () => upgraded);
        }

        await Wait.NextFrame();
        return upgraded;
    }

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task ShowGarageTutorialExitNavHintAsync()
    {
        if (ExitNavHintShown.Read())
            return;

        var navigation = await WaitForNavigationAsync(view => view.GetMainMenuNavButtonTransform());
        if (navigation?.GetMainMenuNavButtonTransform() is not { } raceButton)
            return;

        // Written and saved before the dialog opens, so the hint counts as shown even if the
        // player quits while it is up.
        ExitNavHintShown.Write(true);
        Prefs.Save();

        await dialogs.CallDialog<TutorialDialogView>(
            new TutorialDialogArgs { TutorialTitle = "", ShowCloseButton = false, PointerTarget = raceButton, PointerOnly = true });
        await Wait.Until(() => IsOnTab(MenuTab.Race));
        dialogs.CloseDialog<TutorialDialogView>();
    }

    /// <summary>
    /// Blacks out everything but the given controls until the step is done, and reports how long that took. A target that
    /// is gone ends the hold with the step undone, as nothing could be pressed then.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task HoldHintAsync(GarageTutorialSubStepId step, Transform target, Transform[] alsoClickable, Func<bool> isDone)
    {
        _hintOnScreen = step;
        await dialogs.CallDialog<TutorialDialogView>(new TutorialDialogArgs
        {
            TutorialTitle = "",
            ShowCloseButton = false,
            IsBlackout = true,
            PointerTarget = target,
            AdditionalClickTargets = alsoClickable,
            PointerSortingOrderOverride = PointerSortingOrder,
        });

        var timer = LessonTimer.Start();
        await Wait.Until(() => isDone() || !target.Node.IsAlive);
        // Asked again because the wait also ends when the target is gone. A step that is done by
        // then is reported even if its button has vanished.
        if (isDone())
            reporter?.OnGarageStepCompleted(step, timer.Seconds);

        dialogs.CloseDialog<TutorialDialogView>();
        _hintOnScreen = GarageTutorialSubStepId.None;
    }

    private bool IsOnTab(MenuTab tab) => menuNavigation.Current == tab;

    /// <summary>
    /// Waits until the menu is registered, active and has the wanted button, then one frame more.
    /// The registry is read afresh after that, so the result can be null and callers must check it.
    /// </summary>
    [AsyncMethodBuilder(typeof(TaskBuilder<>))]
    private static async Task<MenuNavView?> WaitForNavigationAsync(Func<MenuNavView, Transform?> button)
    {
        await Wait.Until(() => MenuNavViewTutorialRegistry.Current is { IsActiveAndEnabled: true } view && button(view) is not null);
        await Wait.NextFrame();
        return MenuNavViewTutorialRegistry.Current;
    }

    private static bool Abandon(string reason)
    {
        Log.Warning($"{LogPrefix} {reason}");
        return false;
    }
}
