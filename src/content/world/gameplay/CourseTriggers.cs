/*
 * Goes along the lap and gives each stretch the triggers that its piece calls for. Place picks one
 * method by the type of piece, and these methods get their nodes from At, which poses them by the
 * layout's frame at a lap distance and sinks them below the road unless told otherwise. Pieces
 * that need a way in and a way out get two gates, which are paired or handed to one component.
 * Distances are counted along the lap, so whatever a piece measures from its own beginning has the
 * stretch's start added first.
 */
namespace Veldrun.Content.World;

/// <summary>Places the volumes that make a track's pieces work.</summary>
internal sealed class CourseTriggers(TrackLayout layout, Node root)
{
    /// <summary>Boxes start below the road, so that neither banking nor a dip lets a racer under one.</summary>
    private const float Sink = 2f;

    /// <summary>A racer leaves a box only when its tail does, this far after its middle.</summary>
    private const float RacerTail = 1.2f;

    /// <summary>A ramp's box is this much narrower than its deck, or a racer who brushed it would climb on thin air.</summary>
    private const float RacerWidth = 1f;

    /// <summary>
    /// The sound gates rise from a node that lies Sink below the road, so 8 m of box leaves 6 m
    /// above it.
    /// </summary>
    private const float GateHeight = 8f;

    /// <summary>Patches act on wheels, and not on whoever flies over them.</summary>
    private const float PatchHeight = Sink + 1f;

    /// <summary>
    /// The depth of 3 m also serves as the step by which drift and sound gates are moved along the
    /// lap.
    /// </summary>
    private static readonly Vector3 GateSize = new(Road.TriggerWidth, GateHeight, 3f);

    /// <summary>Too big to miss, and deep enough to be reached before the racer's progress wraps to 0.</summary>
    private static readonly Vector3 FinishSize = new(24f, 40f, 12f);

    public void Place()
    {
        foreach (var stretch in layout.Stretches)
        {
            // The first case that fits wins, and the bridge case looks at the setting rather than
            // the type. It therefore catches only pieces that none of the cases above has taken,
            // such as a plain bend on a bridge.
            switch (stretch.Piece)
            {
                case StartPiece:
                    PlaceGrid();
                    break;
                case BendPiece { IsDrift: true } drift:
                    PlaceDrift(stretch, drift);
                    break;
                case JumpPiece jump:
                    PlaceJump(stretch, jump);
                    break;
                case RampPiece ramp:
                    PlaceRamp(stretch, ramp);
                    break;
                case PatchPiece patch:
                    PlacePatch(stretch, patch);
                    break;
                case MorphPiece morph:
                    PlaceMorph(stretch, morph);
                    break;
                case { Setting: Setting.Bridge }:
                    PlaceSound(SurfaceClips.Planks, stretch.Start, stretch.End, Lane.All);
                    break;
            }
        }
    }

    private void PlaceGrid()
    {
        At("Finish", StartPiece.FinishLine).Add(new FinishTrigger { TriggerSize = FinishSize });
        // Spawn points are not sunk, because their nodes mark places on the road itself.
        At("Player spawn", StartPiece.PlayerSlot, sink: 0f).Add(new SpawnTrigger { Type = SpawnType.Player });
        for (var slot = 0; slot < StartPiece.BotSlots; slot++)
        {
            var (distance, offset) = StartPiece.BotSlot(slot);
            // The slot's offset is used twice, to move the node sideways and to tell the trigger
            // how far it was moved, so the two must stay the same.
            At($"Bot spawn {slot}", distance, offset, sink: 0f).Add(new SpawnTrigger { SpawnOrder = slot, LateralOffset = offset });
        }
    }

    private void PlaceDrift(Stretch stretch, BendPiece drift)
    {
        DriftZoneTrigger Gate(DriftTriggerType type, float distance) => At($"Drift {type}", distance).Add(new DriftZoneTrigger
        {
            TriggerType = type,
            Side = drift.Side == Side.Left ? DriftSide.Left : DriftSide.Right,
            ZoneId = stretch.ZoneId,
            TriggerSize = GateSize,
        });

        // The start gate stands one gate's depth into the bend. A drift from 100 to 160 has its
        // gates at 103 and 160, so where another drift follows at once, its start gate is at 163
        // and does not share a place with this end gate.
        Gate(DriftTriggerType.Start, stretch.Start + GateSize.Z).PairWith(Gate(DriftTriggerType.End, stretch.End));
    }

    private void PlaceJump(Stretch stretch, JumpPiece jump)
    {
        // The box leans as the kicker does, which lifts the bike's nose and counts towards the launch angle.
        var lean = MathF.Atan(JumpPiece.KickerHeight / JumpPiece.PadLength) * Maths.RadToDeg;
        // From here on the lip is a distance along the lap, while jump.Lip counts from the start
        // of the stretch.
        var lip = stretch.Start + jump.Lip;
        // The box ends RacerTail before the lip. A racer's tail leaves it when the middle is that
        // much further on, which is just at the lip.
        var pad = At("Jump", lip - JumpPiece.PadLength / 2f - RacerTail);
        // This replaces the rotation that At took from the frame, so the pad keeps only the
        // stretch's heading and the kicker's lean.
        pad.Transform.LocalRotation = Quaternion.Euler(-lean, stretch.Heading, 0f);
        // The lean is taken off the wanted angle because the tilted box already supplies it: with
        // a lean of 12 degrees, a launch at 30 passes 18.
        pad.Add(new JumpTrigger
        {
            JumpAngle = jump.Launch.Angle - lean,
            MaxFlightDistance = jump.Launch.Limit,
            ZoneId = stretch.ZoneId,
            TriggerSize = GateSize with { Z = JumpPiece.PadLength },
        });

        // A jump without a gap has nothing to fall into and gets no fall zone. Otherwise the zone
        // runs from the lip to the far edge of the gap.
        if (jump.Gap > 0f)
        {
            var end = new FallZoneTrigger { TriggerType = FallTriggerType.End, RespawnDistanceAfterEnd = JumpPiece.RespawnDistance };
            At("Fall start", lip, sink: 0f).Add(new FallZoneTrigger()).PairWith(At("Fall end", lip + jump.Gap, sink: 0f).Add(end));
        }
    }

    /// <summary>
    /// The box is centred on the ramp's lane and not on the road, and its node stays at road level.
    /// </summary>
    private void PlaceRamp(Stretch stretch, RampPiece ramp) =>
        At("Ramp", stretch.Start + ramp.TriggerMiddle, Road.OffsetOf(ramp.Lane), sink: 0f).Add(new RampTrigger
        {
            HeightProfile = RampPiece.Profile,
            MaxRampHeight = RampPiece.Height,
            JumpForce = ramp.Launch.Force,
            MaxFlightDistance = ramp.Launch.Limit,
            ZoneId = stretch.ZoneId,
            TriggerSize = new Vector3(Road.WidthOf(ramp.Lane) - RacerWidth, GateHeight, RampPiece.RampLength),
        });

    private void PlaceMorph(Stretch stretch, MorphPiece morph)
    {
        // The gate stands halfway along the stretch, and the vehicle it shows hangs above it as a
        // child.
        var gate = At("Morph gate", stretch.Start + morph.Length / 2f);
        var turntable = gate.AddChild("Turntable");
        turntable.Transform.LocalScale = new Vector3(3f);
        // The height adds Sink back, since the gate's node lies that far below the road; the model
        // thus floats at ArchTop above it. At 60 degrees a second it turns once in six seconds.
        turntable.Add(new Mechanism
        {
            PoseAt = seconds => new(Vector3.Up * (Sink + Structures.ArchTop), Quaternion.AngleAxis(60f * seconds, Vector3.Up)),
        });

        // The body is built under the turntable, so it takes on its scale and spin. A target other
        // than the ATV shows the motorcycle.
        var model = new VehicleBody(turntable, morph.Target == VehicleType.ATV ? Quad.Model : Motorcycle.Model);
        model.Root.Add(new PlayerVehicleSkinController { VehicleSkinVew = model.AddSkin() });
        gate.Add(new MorphTrigger
        {
            TargetVehicleType = morph.Target,
            VehicleVisuals = [new(morph.Target, model.Root)],
            TriggerSize = GateSize,
        });
    }

    /// <summary>
    /// The zone is centred on the stretch and its lane but is only PatchLength long, not the whole
    /// stretch. A slippery patch spins the racer, and the others slow him; both kinds get spray and
    /// sound from the same look.
    /// </summary>
    private void PlacePatch(Stretch stretch, PatchPiece patch)
    {
        var look = SurfaceLook.Of(patch.Surface);
        var zone = At(patch.Kind, stretch.Start + patch.Length / 2f, Road.OffsetOf(patch.Lane));
        zone.Add(Box(new Vector3(Road.WidthOf(patch.Lane), PatchHeight, patch.PatchLength)));
        if (patch.IsSlippery)
            zone.Add(new ObstacleYawZone { SpinSpeed = 420f, SpinAcceleration = 1500f, RecoverySpring = 14f, RecoveryDamping = 5f });
        else
            zone.Add(new ObstacleSlowdownZone { SlowdownRate = 15f, TargetSpeedRatio = 0.55f });
        zone.Add(new SurfaceZoneVfx { Palette = look.Spray });
        PlaceSound(look.Sound(), stretch.Start + PatchPiece.Margin, stretch.End - PatchPiece.Margin, patch.Lane);
    }

    // The way out spans the whole road, so that a racer who steers off the patch does not keep its sound.
    private void PlaceSound(AudioClip clip, float from, float to, Lane lane)
    {
        // Builds one gate as a box with a trigger, as wide as asked but with the usual height and
        // depth.
        SFXTrigger Gate(string name, float distance, float offset, float width)
        {
            var node = At(name, distance, offset);
            node.Add(Box(GateSize with { X = width }));
            return node.Add(new SFXTrigger());
        }

        // This node only holds the component, and the gates are its siblings. Both stand one
        // gate's depth past the distances given: a surface from 200 to 240 has them at 203 and
        // 243.
        root.AddChild("Surface sound").Add(new FrictionSurfaceSFX
        {
            AudioClip = clip,
            EnterCollider = Gate("Surface sound start", from + GateSize.Z, Road.OffsetOf(lane), Road.WidthOf(lane)),
            ExitCollider = Gate("Surface sound end", to + GateSize.Z, 0f, Road.TriggerWidth),
        });
    }

    /// <summary>
    /// The box rises from its node, so the node's depth below the road is lost from the height that
    /// racers meet.
    /// </summary>
    private static BoxCollider Box(Vector3 size) => new() { IsTrigger = true, Size = size, Center = Vector3.Up * size.Y / 2f };

    /// <summary>
    /// An offset of 0 is the middle of the road, and the node turns with the road's frame.
    /// </summary>
    private Node At(string name, float distance, float offset = 0f, float sink = Sink)
    {
        var frame = layout.At(distance);
        var node = root.AddChild(name, frame.Point(offset, -sink));
        node.Transform.LocalRotation = frame.Rotation;
        return node;
    }
}
