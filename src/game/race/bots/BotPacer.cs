namespace RaceSession;

/// <summary>Sets a bot's top speed so that it drifts towards its place in the <see cref="BotChain"/>.</summary>
internal sealed class BotPacer(BotAIController driver)
{
    /// <summary>How quickly the pace follows its target, per second.</summary>
    private const float Smoothing = 3f;

    private const float NoiseFrequency = 0.5f;

    /// <summary>The wobble in the pace, in metres per second.</summary>
    private const float SpeedVariance = 0.5f;

    /// <summary>Metres per second added for each metre that the bot is behind its place.</summary>
    private const float PaceStrength = 0.3f;

    /// <summary>The most that catching up or waiting changes the pace, in metres per second.</summary>
    private const float PaceMargin = 6f;

    /// <summary>Metres ahead of its place at which a bot brakes.</summary>
    private const float BrakeThreshold = 15f;

    /// <summary>The share of its pace that a braking bot is held to.</summary>
    private const float BrakeStrength = 0.9f;

    private const float SlowestPace = 1f;

    /// <summary>Catching up or waiting, with the wobble on top.</summary>
    public const float PaceReach = PaceMargin + SpeedVariance;

    private readonly DriverNoise _noise = new(NoiseFrequency);
    private DecisionTimer _timer;

    public float PlayerStartProgress { get; set; }

    public float PlayerRaceProgress { get; private set; }

    public float PlayerChainPosition { get; private set; }

    public int ChainRank { get; private set; }

    public float IdealLead { get; private set; }

    public float ActualLead { get; private set; }

    /// <summary>None until the first decision, which is taken unsmoothed.</summary>
    public float? SmoothedMaxSpeed { get; private set; }

    public bool IsBraking { get; private set; }

    private float Error => IdealLead - ActualLead;

    private float CatchUpSpeed => Math.Clamp(PaceStrength * Error, -PaceMargin, PaceMargin);

    public void Update(BotAIProfile profile, float dt)
    {
        if (driver.PlayerController is not { } player || driver.VehicleController.SpeedController is not { } speed)
            return;

        if (!_timer.Tick(dt))
            return;

        FindPlaceInChain(profile, player);

        float playerMaxSpeed = (player.SpeedController ?? speed).MaxSpeed;
        float target = playerMaxSpeed + CatchUpSpeed + _noise.Value * SpeedVariance;

        // A bot that belongs behind the player must not be carried past it by its nitro.
        if (IdealLead < 0f)
            driver.StopNitroBurst();

        float pace = SmoothPace(target);
        speed.SetMaxSpeed(pace);

        IsBraking = Error < -BrakeThreshold;
        if (IsBraking)
            driver.VehicleController.ClampCurrentSpeed(BrakeStrength * pace);

        if (driver.DebugLog)
            LogDecision(playerMaxSpeed);
    }

    private void FindPlaceInChain(BotAIProfile profile, SplineVehicleController player)
    {
        PlayerRaceProgress = Maths.Repeat(player.SplineProgress - PlayerStartProgress, 1f);
        ActualLead = driver.LeadOver(player);
        ChainRank = CountBotsAhead(player);
        PlayerChainPosition = BotChain.PlayerPosition(profile, driver.AllBotAIs.Count, PlayerRaceProgress);
        IdealLead = BotChain.IdealLead(profile, PlayerChainPosition, driver.ChainTargetRank);
    }

    private int CountBotsAhead(SplineVehicleController player)
    {
        int ahead = 0;
        for (int i = 0; i < driver.AllBotAIs.Count; i++)
        {
            if (driver.AllBotAIs[i].LeadOver(player) > ActualLead)
                ahead++;
        }

        return ahead;
    }

    private float SmoothPace(float target)
    {
        target = MathF.Max(target, SlowestPace);
        SmoothedMaxSpeed = Smooth.Value(SmoothedMaxSpeed ?? target, target, Smoothing, BotAIController.UpdateInterval);
        return SmoothedMaxSpeed.Value;
    }

    private void LogDecision(float playerMaxSpeed) => Log.Info(
        $"[BotAIController] {(driver.IsLeader ? "LEAD" : IsBraking ? "BRAKE" : "PACE")} rank={ChainRank}, "
        + $"targetRank={driver.ChainTargetRank}, playerRank={PlayerChainPosition:F2}, playerMax={playerMaxSpeed:F1}, "
        + $"ideal={IdealLead:F1}m, actual={ActualLead:F1}m, err={Error:+0.0;-0.0}, catchUp={CatchUpSpeed:+0.0;-0.0}, "
        + $"final={SmoothedMaxSpeed:F1}");
}
