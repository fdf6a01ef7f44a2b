namespace Veldrun.SplineVehicle;

/// <summary>Two racers measured against each other as boxes along the track, across it and in height.</summary>
internal readonly struct RacerPair
{
    /// <summary>The player's box is tighter against bots, so that a near miss is a miss.</summary>
    public const float PlayerBotColliderScale = 0.75f;

    private const float MinTrackLength = 1f;
    private const float MinDirectionSquared = 0.0001f;

    private readonly SplineVehicleController _a;
    private readonly SplineVehicleController _b;
    private readonly float _pushForce;
    private readonly float _rearEndPenalty;

    /// <summary>Metres by which the second racer leads the first.</summary>
    private readonly float _lead;

    // How deep the boxes are in each other: 1 when their centres meet, 0 or less when they are clear.
    private readonly float _lateralDepth;
    private readonly float _longitudinalDepth;

    private RacerPair(in Side a, in Side b)
    {
        (_a, _b) = (a.Racer, b.Racer);
        var (boxA, boxB) = (a.Box!, b.Box!);
        _pushForce = (boxA.CollisionLateralPushForce + boxB.CollisionLateralPushForce) / 2f;
        _rearEndPenalty = (boxA.CollisionRearEndSpeedPenalty + boxB.CollisionRearEndSpeedPenalty) / 2f;

        var leadT = b.Progress - a.Progress;
        _lead = a.SplineLength * (a.WrapSplineT ? leadT - MathF.Round(leadT) : leadT);

        var scale = a.IsBot == b.IsBot ? 1f : PlayerBotColliderScale;
        _lateralDepth = Depth(b.LateralOffset - a.LateralOffset, scale * (boxA.CollisionHalfWidth + boxB.CollisionHalfWidth));
        _longitudinalDepth = Depth(_lead, scale * (boxA.CollisionHalfLength + boxB.CollisionHalfLength));

        var verticalDepth = Depth(b.Height - a.Height, boxA.CollisionHalfHeight + boxB.CollisionHalfHeight);
        Overlapping = _lateralDepth > 0f && _longitudinalDepth > 0f && verticalDepth > 0f;
        BotAgainstOther = a.IsBot != b.IsBot;
    }

    public bool Overlapping { get; }

    /// <summary>One of the two is a bot and the other is not.</summary>
    public bool BotAgainstOther { get; }

    /// <summary>Null when either racer cannot be touched.</summary>
    public static RacerPair? Measure(in Side a, in Side b) =>
        a.Box is not null && b.Box is not null && a.SplineLength >= MinTrackLength ? new RacerPair(a, b) : null;

    /// <summary>Shoves the two apart and slows the one behind.</summary>
    public void Separate()
    {
        var push = _lateralDepth * _pushForce * (_b.LateralOffset < _a.LateralOffset ? 1f : -1f);
        _a.ApplyLateralImpulse(push);
        _b.ApplyLateralImpulse(-push);

        if (_rearEndPenalty > 0f)
            (_lead > 0f ? _a : _b).ApplySpeedPenalty(_longitudinalDepth * _rearEndPenalty);
    }

    public VehicleCollisionSignal ToSignal() =>
        new(_a, _b, (_a.Rb.Position + _b.Rb.Position) / 2f, (_lateralDepth + _longitudinalDepth) / 2f);

    /// <summary>Null unless one of the two is a bot and the other is not.</summary>
    public PlayerBotContact? ToPlayerBotContact(bool isNew) => !BotAgainstOther ? null : (_a.Input, _b.Input) switch
    {
        (not IBotDriver, IBotDriver driver) => Describe(_a, _b, driver, _lead, isNew),
        (IBotDriver driver, not IBotDriver) => Describe(_b, _a, driver, -_lead, isNew),
        _ => null,
    };

    private PlayerBotContact Describe(
        SplineVehicleController player, SplineVehicleController bot, IBotDriver driver, float botLead, bool isNew)
    {
        var toBot = bot.Rb.Position - player.Rb.Position;
        var facing = player.Rb.Rotation;
        var hitDirection = Level(toBot) ?? Level(facing * Vector3.Forward) ?? Vector3.Forward;
        return new(player, bot, driver, botLead, facing.Inverted * toBot, -toBot.Y, Overlapping, isNew, hitDirection);
    }

    private static VehicleSpeedSettingsSO? BoxOf(SplineVehicleController racer) =>
        racer is { IsAlive: true, HasSpline: true } && racer.StateMachine?.CurrentState is not IdleState
            ? racer.SpeedController?.SpeedSettings
            : null;

    private static float Depth(float gap, float reach) => 1f - MathF.Abs(gap) / reach;

    private static Vector3? Level(Vector3 direction) =>
        direction.Flat.LengthSquared() >= MinDirectionSquared ? direction.Flat.Normalized : null;

    /// <summary>
    /// What a pair reads of one racer. Every racer is in a pair with every other, so this is read once a step for all
    /// its pairs; nothing that a pair does to its racers changes it.
    /// </summary>
    internal readonly struct Side
    {
        public Side(SplineVehicleController racer)
        {
            Racer = racer;
            Box = BoxOf(racer);
            if (Box is null)
                return;

            IsBot = racer.Input is IBotDriver;
            (Progress, SplineLength, WrapSplineT) = (racer.SplineProgress, racer.SplineLength, racer.WrapSplineT);
            (LateralOffset, Height) = (racer.LateralOffset, racer.Rb.Position.Y);
        }

        public SplineVehicleController Racer { get; }

        /// <summary>Null when the racer cannot be touched.</summary>
        public VehicleSpeedSettingsSO? Box { get; }

        public bool IsBot { get; }

        public float Progress { get; }

        public float SplineLength { get; }

        public bool WrapSplineT { get; }

        public float LateralOffset { get; }

        public float Height { get; }
    }
}
