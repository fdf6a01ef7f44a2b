namespace RaceSession;

/// <summary>Drives one bot: it is the bot's steering input, and it sets the bot's pace and fires its nitro.</summary>
public sealed class BotAIController : Component, IBotDriver
{
    /// <summary>Seconds between a driver's decisions about pace, nitro and overtaking.</summary>
    internal const float UpdateInterval = 0.2f;

    internal const float FallbackTrackLength = 1000f;

    /// <summary>The most by which a bot's top speed strays from the player's, either way, in metres per second.</summary>
    public const float PaceReach = BotPacer.PaceReach;

    private BotPacer _pacer = null!;
    private BotNitro _nitro = null!;
    private BotSteering _steering = null!;
    private int? _chainTargetRank;

    public bool DebugLog { get; init; }

    /// <summary>Without one the driver does nothing.</summary>
    public BotAIProfile? Profile { get; private set; }

    public SplineVehicleController VehicleController { get; private set; } = null!;

    public VehicleStateMachine StateMachine { get; private set; } = null!;

    public SplineProgressTracker SplineTracker { get; private set; } = null!;

    public SplineVehicleController? PlayerController { get; private set; }

    public IReadOnlyList<SplineVehicleController> AllRacers { get; private set; } = [];

    public IReadOnlyList<BotAIController> AllBotAIs { get; private set; } = [];

    public float SmoothInput => _steering.SmoothInput;

    public bool IsTouching => _steering.IsTouching;

    public bool IsAvoiding => _steering.IsAvoiding;

    public bool IsNitroBurstActive => _nitro.IsBurstActive;

    /// <summary>How many other bots are ahead of this one.</summary>
    public int ChainRank => _pacer.ChainRank;

    public bool IsLeader => ChainRank == 0;

    /// <summary>The bot's planned place among the bots, from 0. Without a plan it holds the place it has.</summary>
    public int ChainTargetRank => _chainTargetRank ?? ChainRank;

    public float PlayerChainPosition => _pacer.PlayerChainPosition;

    public float PlayerRaceProgress => _pacer.PlayerRaceProgress;

    /// <summary>Metres that the bot should be ahead of the player; negative for behind.</summary>
    public float IdealLead => _pacer.IdealLead;

    public float ActualLead => _pacer.ActualLead;

    public float SmoothedMaxSpeed => _pacer.SmoothedMaxSpeed ?? 0f;

    public bool IsBraking => _pacer.IsBraking;

    public float TrackLength => SplineTracker.SplineLength > 1f ? SplineTracker.SplineLength : FallbackTrackLength;

    // A bot has no finger to tap with.
    event Action? IVehicleInput.OnTap { add { } remove { } }

    event Action? IVehicleInput.OnDoubleTap { add { } remove { } }

    public void Initialize(BotAIProfile? aiProfile, SplineVehicleController? playerVehicle)
    {
        Profile = aiProfile;
        PlayerController = playerVehicle;
        _pacer.PlayerStartProgress = playerVehicle?.SplineProgress ?? 0f;
        VehicleController.Nitro?.AutoRecharge = false;

        if (DebugLog)
            Log.Info($"[BotAIController] Initialized with profile: {aiProfile?.Name}, player: {playerVehicle?.Name}");
    }

    public void SetChainTargetRank(int rank) => _chainTargetRank = Math.Max(rank, 0);

    public void SetRacers(IReadOnlyList<SplineVehicleController> racers) => AllRacers = racers;

    public void SetBotAIs(IReadOnlyList<BotAIController> drivers) => AllBotAIs = drivers;

    /// <summary>Metres that this bot is ahead of a racer, the short way round the lap.</summary>
    public float LeadOver(SplineVehicleController racer) =>
        TrackLength * LapMaths.SignedProgressDelta01(racer.SplineProgress, VehicleController.SplineProgress);

    internal void StopNitroBurst() => _nitro.StopBurst();

    public void HandlePlayerSmashImpact(Vector3 worldHitDirection)
    {
        if (!StateMachine.CanBeEjected)
            return;

        if (DebugLog)
            Log.Info($"[BotAIController] Player smash impact → SmashState (hitDir={worldHitDirection})");

        StateMachine.GetState<SmashState>()?.Setup(worldHitDirection);
        StateMachine.TransitionTo<SmashState>();
    }

    protected override void OnCreate()
    {
        VehicleController = Require<SplineVehicleController>();
        StateMachine = Require<VehicleStateMachine>();
        SplineTracker = Require<SplineProgressTracker>();
        _pacer = new BotPacer(this);
        _steering = new BotSteering(this);
        _nitro = new BotNitro(this);
    }

    protected override void OnEnable() => StateMachine.OnStateChanged += OnStateChanged;

    protected override void OnDisable()
    {
        StateMachine.OnStateChanged -= OnStateChanged;
        StopAllRoutines();
    }

    protected override void OnFrame(float dt)
    {
        if (Profile is not { } profile)
            return;

        _pacer.Update(profile, dt);
        _nitro.Update(profile, dt);
        _steering.Update(dt);
    }

    private void OnStateChanged(VehicleState? previous, VehicleState next)
    {
        _steering.OnStateChanged(previous, next);
        if (previous is DriftState && Profile is not null)
            _nitro.OnDriftEnded();
    }
}
