using System.Runtime.CompilerServices;

namespace RaceSession;

/// <summary>The moments at which a bot may fire its nitro.</summary>
[Flags]
public enum NitroPriority
{
    None = 0,
    OnStraights = 1,
    AfterLanding = 2,
    AfterDrift = 4,
}

/// <summary>Fires a bot's nitro in bursts, but only while the bot is meant to be ahead of the player.</summary>
internal sealed class BotNitro(BotAIController driver)
{
    private const NitroPriority NitroPriorityFlags = NitroPriority.OnStraights | NitroPriority.AfterDrift;
    private const float CurvatureThresholdForStraights = 0.05f;

    /// <summary>Fuel units that a bot gets for each drift.</summary>
    private const float DriftNitroGain = 18f;

    /// <summary>In seconds.</summary>
    private const float NitroBurstLength = 2.5f;

    /// <summary>Seconds after a drift in which a burst may start.</summary>
    private const float NitroEventWindow = 2f;

    private DecisionTimer _timer;
    private Routine? _burst;
    private float _lastDriftExitTime;

    public bool IsBurstActive => _burst is { IsRunning: true };

    private NitroController? Nitro => driver.VehicleController.Nitro;

    private NitroPriority Opportunities =>
        (driver.SplineTracker.Curvature < CurvatureThresholdForStraights ? NitroPriority.OnStraights : NitroPriority.None)
        | (Time.Now - _lastDriftExitTime < NitroEventWindow ? NitroPriority.AfterDrift : NitroPriority.None);

    /// <summary>A bot that belongs behind the player waits; the pacing step cuts a burst that it has running.</summary>
    public void Update(BotAIProfile profile, float dt)
    {
        if (Nitro is not { } nitro || driver.IdealLead < 0f || IsBurstActive)
            return;

        if (_timer.Tick(dt) && ShouldBurst(nitro, profile))
            _burst = driver.StartRoutine(BurstAsync);
    }

    public void StopBurst()
    {
        if (_burst is not { IsRunning: true })
            return;

        _burst.Stop();
        if (Nitro is { IsActive: true } nitro)
            nitro.ForceDeactivate();
    }

    public void OnDriftEnded()
    {
        _lastDriftExitTime = Time.Now;
        Nitro?.AddFuel(DriftNitroGain);
        if (driver.DebugLog)
            Log.Info($"[BotAIController] Drift exit: awarded {DriftNitroGain:F1} nitro");
    }

    private bool ShouldBurst(NitroController nitro, BotAIProfile profile) =>
        nitro.FuelNormalized >= profile.NitroUseThreshold && (Opportunities & NitroPriorityFlags) != 0 && nitro.CanActivate;

    [AsyncMethodBuilder(typeof(TaskBuilder))]
    private async Task BurstAsync(CancellationToken token)
    {
        Nitro?.ForceActivate();
        if (driver.DebugLog)
            Log.Info($"[BotAIController] Nitro burst started, duration: {NitroBurstLength:F1}s");

        await Wait.Seconds(NitroBurstLength, token);

        if (Nitro is { IsActive: true })
            Nitro.ForceDeactivate();
        if (driver.DebugLog)
            Log.Info("[BotAIController] Nitro burst ended");
    }
}
