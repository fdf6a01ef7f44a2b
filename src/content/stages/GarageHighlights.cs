/*
 * Builds, for each upgradable part, a slightly inflated additive copy of its mesh that lies
 * invisible over the real one, and hands these to an UpgradeVehicleHighlightView with their sparks
 * and tweens. The pieces of a part share one material, whose animated value is the link between
 * the view and the glows: after a frame, each glow turns it into alpha and switches its renderer
 * on or off. The scale tweens act on single glows, the twirl on the turntable above the bike.
 */
namespace Veldrun.Content.Racers;

/// <summary>
/// How the parked bike answers a purchase: the part flashes, swells and sparks, and a new rank twirls the whole bike.
/// </summary>
internal static class GarageHighlights
{
    /// <summary>Metres by which a glow stands off the part that it covers.</summary>
    private const float GlowGap = 0.006f;

    private static readonly Color GlowColor = Color.Hex(0xFFB938);

    private static readonly ParticleStyle Sparks = new()
    {
        Burst = 22,
        Box = new Vector3(0.25f),
        Spread = new(0f, 180f),
        Speed = new(1.2f, 3f),
        Gravity = 3f,
        Drag = 2f,
        Life = new(0.4f, 0.8f),
        Size = new(0.06f, 0.14f),
        Growth = 0.3f,
        Stretch = 0.03f,
        Color = GlowColor,
    };

    public static void AddTo(Transform turntable, Node body)
    {
        var bike = Motorcycle.Model;
        var (front, rear) = (bike.FrontWheels[0], bike.RearWheels[0]);
        List<DTAnimation> punches = [];

        UpgradeVehicleHighlightViewData Part(VehiclePartType part, params Action<MeshBuilder, Detail>[] pieces)
        {
            var material = new Material(ShaderKind.Additive);
            // The list must be made here, because it is walked twice below: a lazy query would add
            // a second set of glow nodes for the particle emitters.
            var glows = pieces.Select(piece => AddGlow(body, piece, material)).ToList();
            punches.AddRange(glows.Select(glow => glow.Add(Punch(glow.Transform, part))));
            return new()
            {
                PartType = part,
                UpgradeMaterial = material,
                ParticleSystems =
                    [.. glows.Select(glow => glow.Add(new ParticleEmitter { Style = Sparks, Material = EffectMaterials.Glow }))],
            };
        }

        // The Part calls in this initializer fill the punches list before it is assigned.
        body.Add(new UpgradeVehicleHighlightView
        {
            HighlightViewData =
            [
                Part(VehiclePartType.Engine, Powertrain.AddEngine),
                Part(VehiclePartType.Tracktion, Tyre(front), Tyre(rear)),
                Part(VehiclePartType.Suspension, FrontEnd.AddForkCrown, Motorcycle.AddSwingArm),
                Part(VehiclePartType.Nitro, Powertrain.AddExhausts),
            ],
            PartPunchAnimations = punches,
            RankUpgradeAnimation = body.Add(Twirl(turntable)),
            PulseCount = 2,
        });
    }

    private static Action<MeshBuilder, Detail> Tyre(WheelMount wheel) => (mesh, _) =>
    {
        using (mesh.At(wheel.Axle))
            mesh.Add(wheel.Tyre);
    };

    private static Node AddGlow(Node body, Action<MeshBuilder, Detail> piece, Material material)
    {
        var builder = new MeshBuilder();
        piece(builder, Detail.Near);
        var mesh = builder.Build("Glow");
        var centre = mesh.Bounds.Center;
        // Vertices move to be relative to the mesh's centre, and the node is placed at that
        // centre, so the glow stays over its part but scales about its own middle instead of the
        // body's origin. The push along the normals keeps the two surfaces from fighting for the
        // same depth.
        mesh.Positions = [.. mesh.Positions.Zip(mesh.Normals, (position, normal) => position - centre + normal * GlowGap)];
        mesh.Colors = [];
        mesh.MarkChanged();

        var glow = body.AddChild("Glow", centre);
        var renderer = glow.Add(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = false, Enabled = false });
        glow.Add(new PartGlow(renderer));
        return glow;
    }

    /// <summary>
    /// Swells a glow to 1.12 and, as the second yoyo loop, back again: 0.36 seconds in all. The Id
    /// is the part's number, so both tyres' punches carry the same one.
    /// </summary>
    private static TweenAnimation Punch(Transform glow, VehiclePartType part) => new()
    {
        Id = $"{(int)part}",
        OnDemand = true,
        Settings = new()
        {
            Animation = AnimationType.Scale,
            TransformValue = glow,
            Vector3Value = new Vector3(1.12f),
            Duration = 0.18f,
            Ease = Ease.OutQuad,
            LoopsCount = 2,
            LoopType = LoopType.Yoyo,
        },
    };

    /// <summary>
    /// The full turn is added about the turntable's own Y axis, so the bike ends facing as it
    /// began; OutBack carries it a little past that before it settles.
    /// </summary>
    private static TweenAnimation Twirl(Transform turntable) => new()
    {
        OnDemand = true,
        Settings = new()
        {
            Animation = AnimationType.LocalRotate,
            RotateMode = RotateMode.LocalAxisAdd,
            TransformValue = turntable,
            Vector3Value = new Vector3(0f, 360f, 0f),
            Duration = 1.1f,
            Ease = Ease.OutBack,
        },
    };

    /// <summary>Shows its material's animated value as light, and draws nothing while that is zero.</summary>
    private sealed class PartGlow(MeshRenderer renderer) : Component
    {
        private static readonly ShaderProperty Strength = UpgradeVehicleHighlightViewData.UpgradeMaterialProperty;

        protected override void OnAfterFrame(float dt)
        {
            var strength = renderer.Material!.GetFloat(Strength);
            // Full strength gives an alpha of 0.85. Glows that share a material write the same
            // colour to it, so their order does not matter.
            renderer.Material.Color = GlowColor.WithAlpha(strength * 0.85f);
            renderer.Enabled = strength > 0f;
        }
    }
}
