/*
 * Builds the node trees of emitters and trails and hands them to the components that drive them.
 * Effects tied to a vehicle's shape go on its view, placed by tyre and exhaust positions; those
 * that outlast a change of vehicle go on the racer. The add methods lean on shared helpers, which
 * place every emitter and trail and give it the same visible distance. Emitters spray along their
 * node's forward axis, so rotations set the direction of a spray.
 */
namespace Veldrun.Content.Effects;

/// <summary>Fits vehicles and racers with their dust, smoke, marks, flames and impacts.</summary>
public static class VehicleEffects
{
    private const float VisibleWithin = 90f;
    private const float BotShare = 0.5f;
    private const float MarkLift = 0.035f;

    /// <summary>
    /// Dust and nitro are both given this one array, so a change here affects both.
    /// </summary>
    private static readonly VehicleStateType[] NotDriving =
    [
        VehicleStateType.Idle, VehicleStateType.Finish, VehicleStateType.Fail,
        VehicleStateType.Smash, VehicleStateType.Crash, VehicleStateType.Fall,
    ];

    /// <summary>
    /// A negative pitch tips forward upwards: -90 points it straight up. With a yaw of 180 it faces
    /// the rear, raised by 48 degrees for UpAndBack and by 6 for Backwards.
    /// </summary>
    private static readonly Quaternion Upwards = Quaternion.Euler(-90f, 0f, 0f);
    private static readonly Quaternion UpAndBack = Quaternion.Euler(-48f, 180f, 0f);
    private static readonly Quaternion Backwards = Quaternion.Euler(-6f, 180f, 0f);

    /// <summary>Adds a view's effects, given where its rear tyres touch the ground and where its exhausts end.</summary>
    public static void AddToView(Node view, Vector3[] rearTyres, Vector3[] exhausts)
    {
        var root = view.AddChild("Effects");
        var ground = root.AddChild("Ground");
        AddDust(ground.AddChild("Dust"), rearTyres);
        AddDrift(ground.AddChild("Drift"), rearTyres);
        AddLanding(ground.AddChild("Landing"));
        AddFlight(ground.AddChild("Flight"), rearTyres);
        AddNitro(root.AddChild("Nitro"), exhausts);

        // This must follow the four ground calls, or their emitters would be missed. Nitro hangs
        // beside Ground, not under it, so flames are left out of the biome colouring.
        var earthen = ground.FindAllInChildren<ParticleEmitter>(includeInactive: true);
        root.Add(new VehicleBiomeSurfaceVfx { Particles = [.. earthen], Palettes = SurfacePalettes.Biomes });
        view.Add(new VehicleVfxController());
    }

    /// <summary>Adds what stays with a racer whichever vehicle it rides: its shade, the spray of surface zones, and impacts.</summary>
    public static void AddToRacer(Node racer, bool isPlayer)
    {
        ContactShadow.AddTo(racer);
        var root = racer.AddChild("Effects");
        // Bots get half the splash rate, 3.5 a metre in place of 7, while the mist below is the
        // same for both.
        var splash = Emitter(root, isPlayer ? Sprays.Splash : Sprays.Splash.Thinned(BotShare), EffectMaterials.Clod, Vector3.Zero, Upwards);
        var mist = Emitter(root, Sprays.Dust, EffectMaterials.Puff, Vector3.Up * 0.2f, Upwards);
        racer.Add(new VehicleSurfaceVfxReceiver { Particles = [splash, mist] });

        if (isPlayer)
        {
            // The player needs no anchors, so this branch returns before the bot's component and
            // its four side nodes are made.
            root.Add(new PlayerPropImpactVfx { ImpactParticle = Impact(root) });
            return;
        }

        // Anchors stand 1 metre up, 1 metre ahead or behind and 0.4 to either side, in the racer's
        // own space.
        Transform Anchor(string side, float x, float z) => root.AddChild(side, new Vector3(x, 1f, z)).Transform;
        root.Add(new BotSmashImpactVfx
        {
            ImpactParticle = Impact(root),
            AnchorFront = Anchor("Front", 0f, 1f),
            AnchorBack = Anchor("Back", 0f, -1f),
            AnchorLeft = Anchor("Left", -0.4f, 0f),
            AnchorRight = Anchor("Right", 0.4f, 0f),
        });
    }

    private static void AddDust(Node node, Vector3[] tyres)
    {
        var dust = node.Add(new NormalDustVfx
        {
            DisabledInStates = NotDriving,
            DustParticles = Kicked(node, tyres, Sprays.Dust, Sprays.Roost, share: 1f),
            Trails = Marks(node, tyres, width: 0.17f, opacity: 0.3f),
        });

        // A view made by a morph gate hears of no state until the next one. Standing still, these give off nothing anyway.
        Array.ForEach(dust.DustParticles, particles => particles.PlayOnEnable = true);
        // Marks makes trails that are switched off. Ordinary driving marks are turned on here,
        // while the drift marks made by the same helper stay off until something else starts them.
        Array.ForEach(dust.Trails, trail => trail.Emitting = true);
    }

    /// <summary>
    /// A view is not told who rides it, so it carries both a player and a bot set. The share is
    /// split among the tyres: with two, each smoke emitter gets 1.7 × 0.5 = 0.85 a metre for the
    /// player and 1.7 × 0.25 = 0.425 for a bot. With no tyres both sets are empty, and nothing is
    /// divided.
    /// </summary>
    private static void AddDrift(Node node, Vector3[] tyres) => node.Add(new DriftVfx
    {
        SmokeParticlesPlayer = Kicked(node, tyres, Sprays.DriftSmoke, Sprays.DriftRoost, share: 1f),
        SmokeParticlesBot = Kicked(node, tyres, Sprays.DriftSmoke, Sprays.DriftRoost, BotShare),
        Trails = Marks(node, tyres, width: 0.34f, opacity: 0.5f),
    });

    private static void AddLanding(Node node) => node.Add(new LandImpactVfx
    {
        ImpactParticles =
        [
            Emitter(node, Sprays.LandingPuff, EffectMaterials.Puff, Vector3.Up * 0.2f, Upwards),
            Emitter(node, Sprays.LandingClods, EffectMaterials.Clod, Vector3.Up * 0.1f, Upwards),
        ],
    });

    /// <summary>
    /// Each tyre sheds at the full rate, not a share of it. WithY replaces the tyre's height by 0.3
    /// and keeps its place along and across the vehicle.
    /// </summary>
    private static void AddFlight(Node node, Vector3[] tyres) => node.Add(new JumpAirborneVfx
    {
        AirborneParticles = [.. tyres.Select(tyre => Emitter(node, Sprays.Shedding, EffectMaterials.Clod, tyre.WithY(0.3f), Backwards))],
        Trails = [Streak(node, new Vector3(-0.4f, 1.15f, 0.3f)), Streak(node, new Vector3(0.4f, 1.15f, 0.3f))],
    });

    private static void AddNitro(Node node, Vector3[] exhausts)
    {
        // Makes one emitter per exhaust at the style's full rate, so more exhausts mean more
        // flame.
        ParticleEmitter[] AtExhausts(ParticleStyle style, Material material) =>
            [.. exhausts.Select(tip => Emitter(node, style, material, tip, Backwards))];

        // The slipstream is added once, whatever the number of exhausts, and only to the player's
        // list. Bots get flames at 85 a second in place of 170 and bursts of 7 in place of 14,
        // with no blue core.
        node.Add(new NitroFlameVfx
        {
            DisabledInStates = NotDriving,
            FlameParticles =
            [
                .. AtExhausts(Sprays.Flame, EffectMaterials.Flame),
                .. AtExhausts(Sprays.FlameCore, EffectMaterials.Glow),
                Emitter(node, Sprays.Slipstream, EffectMaterials.Flame, new Vector3(0f, 2.6f, 7f), Quaternion.Euler(0f, 180f, 0f)),
            ],
            FlameParticlesBot = AtExhausts(Sprays.Flame.Thinned(BotShare), EffectMaterials.Flame),
            BurstParticles = AtExhausts(Sprays.Ignition, EffectMaterials.Flame),
            BurstParticlesBot = AtExhausts(Sprays.Ignition.Thinned(BotShare), EffectMaterials.Flame),
        });
    }

    /// <summary>A cloud and a shower of clods, shared out among the tyres.</summary>
    private static ParticleEmitter[] Kicked(Node node, Vector3[] tyres, ParticleStyle cloud, ParticleStyle clods, float share) =>
    [
        .. tyres.SelectMany(tyre => new[]
        {
            Emitter(node, cloud.Thinned(share / tyres.Length), EffectMaterials.Puff, tyre + new Vector3(0f, 0.12f, -0.3f), UpAndBack),
            Emitter(node, clods.Thinned(share / tyres.Length), EffectMaterials.Clod, tyre + new Vector3(0f, 0.08f, -0.2f), UpAndBack),
        }),
    ];

    /// <summary>
    /// The height of each mark is set to MarkLift whatever the tyre's own, which keeps the flat
    /// strip just above ground level at the view's origin rather than level with it.
    /// </summary>
    private static TrailRenderer[] Marks(Node node, Vector3[] tyres, float width, float opacity) =>
    [
        .. tyres.Select(tyre => node.AddChild("TyreMark", tyre.WithY(MarkLift)).Add(new TrailRenderer
        {
            Material = EffectMaterials.Tread,
            Color = Color.Hex(0x3A2412, opacity),
            Width = width,
            Life = 2f,
            Spacing = 1.2f,
            LiesFlat = true,
            Emitting = false,
            MaxDistance = VisibleWithin,
        })),
    ];

    private static TrailRenderer Streak(Node node, Vector3 position) => node.AddChild("Streak", position).Add(new TrailRenderer
    {
        Material = EffectMaterials.Streak,
        Color = Color.White.WithAlpha(0.28f),
        Width = 0.05f,
        Taper = 0.2f,
        Life = 0.12f,
        Spacing = 0.4f,
        Emitting = false,
        MaxDistance = VisibleWithin,
    });

    /// <summary>
    /// The flash and puff are children of the sparks' node, so the one emitter returned stands for
    /// all three: moving or turning it carries the others along. Parenting them to the root would
    /// leave them behind.
    /// </summary>
    private static ParticleEmitter Impact(Node node)
    {
        var sparks = Emitter(node, Sprays.Sparks, EffectMaterials.Flame, Vector3.Zero, Quaternion.Identity);
        Emitter(sparks.Node, Sprays.Flash, EffectMaterials.Glow, Vector3.Zero, Quaternion.Identity);
        Emitter(sparks.Node, Sprays.ImpactPuff, EffectMaterials.Puff, Vector3.Zero, Quaternion.Identity);
        return sparks;
    }

    /// <summary>
    /// Position and rotation are local to the parent, so the spray turns with the vehicle. Each
    /// call adds a new node, which lets emitters with the same style aim separately.
    /// </summary>
    private static ParticleEmitter Emitter(Node parent, ParticleStyle style, Material material, Vector3 position, Quaternion rotation)
    {
        var node = parent.AddChild("Particles", position);
        node.Transform.LocalRotation = rotation;
        return node.Add(new ParticleEmitter { Style = style, Material = material, MaxDistance = VisibleWithin });
    }
}
