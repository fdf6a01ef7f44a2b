/*
 * Turns each prop in the track's layout into a node under the root, standing at its distance along
 * the lap and its offset across the road. Place does what the kinds share, which is pose and
 * layer, and Furnish then picks the mesh, the box and the behaviour by kind. Contact and crash
 * props stand on the road as they are, while knockable ones and crates also carry kinematic
 * bodies.
 */
namespace Veldrun.Content.World;

/// <summary>Stands a track's props on the road, each with the behaviour of its kind.</summary>
internal sealed class CourseProps(TrackLayout layout, WorldTheme theme, Node root)
{
    private const float ViewDistance = 260f;
    private const int PlanksPerCrate = 8;
    private const float PlankMass = 3f;

    /// <summary>Faster than a racer, in metres per second, so that a knocked prop is seen to fly ahead.</summary>
    private const float KnockSpeed = 46f;

    public void Place()
    {
        foreach (var (prop, distance) in layout.Stretches.SelectMany(stretch => stretch.Props))
        {
            var frame = layout.At(distance);
            var node = root.AddChild(prop.Kind.ToString(), frame.Point(prop.Offset));
            node.Transform.LocalRotation = frame.Rotation;
            node.Layer = Layer.Prop;
            Furnish(node, prop.Kind);
        }
    }

    private static Node Show(Node node, Mesh mesh)
    {
        node.Add(new MeshRenderer { Mesh = mesh, Material = WorldMaterials.Matt, MaxDistance = ViewDistance });
        return node;
    }

    /// <summary>
    /// The node lies on the road, so the centre goes up by half the height to rest the box's bottom
    /// there: a box 2 m high is centred at 1 m.
    /// </summary>
    private static BoxCollider AddStandingBox(Node node, Vector3 size) =>
        node.Add(new BoxCollider { IsTrigger = true, Size = size, Center = Vector3.Up * size.Y / 2f });

    /// <summary>
    /// The force grows with the mass, so that heavy and light props get the same push per kilogram:
    /// 46 * 20 = 920 for a barrel, 46 * 4 = 184 for a cone.
    /// </summary>
    private static void MakeKnockable(Node node, Mesh mesh, Vector3 size, float mass, float penalty)
    {
        // This box is centred on its node, unlike a standing one, so the node itself goes up by
        // half the height, and 2 cm more to keep it clear of the road.
        node.Transform.LocalPosition += Vector3.Up * (size.Y / 2f + 0.02f);
        Show(node, mesh).Add(new BoxCollider { IsTrigger = true, Size = size });
        node.Add(new Rigidbody { Mass = mass, IsKinematic = true, Drag = 0.6f });
        node.Add(new KnockableProp
        {
            SpeedPenaltyPercent = penalty,
            KnockForce = KnockSpeed * mass,
            UpwardModifier = 0.7f,
            OnContactEvent = VehicleSounds.AddToProp(node).PlayCollisionSFX,
        });
    }

    private static void MakeCrate(Node node) => node.Add(new DestroyableProp
    {
        SpeedPenaltyPercent = 0.15f,
        MainCollider = AddStandingBox(node, new Vector3(PropMeshes.CrateSize)),
        MainVisual = Show(node.AddChild("Whole"), PropMeshes.Crate),
        DebrisBodies = [.. Enumerable.Range(0, PlanksPerCrate).Select(index => AddPlank(node, index))],
        ExplosionForce = 1.2f * KnockSpeed * PlankMass,
        ExplosionRadius = 12f,
        ExplosionUpward = 0.2f,
        OnContactEvent = VehicleSounds.AddToProp(node).PlayCollisionSFX,
    });

    /// <summary>
    /// Planks start inactive and kinematic inside the whole crate. They alternate between its left
    /// and right halves and climb 0.16 m each, from 0.3 m for the first to 1.42 m for the eighth,
    /// each turned further than the last.
    /// </summary>
    private static Rigidbody AddPlank(Node crate, int index)
    {
        var plank = Show(crate.AddChild("Plank", new Vector3(index % 2 - 0.5f, 0.3f + 0.16f * index, 0.3f)), PropMeshes.Plank);
        plank.Transform.LocalEulerAngles = new Vector3(0f, 50f * index, 25f * index);
        plank.Layer = Layer.Prop;
        plank.Active = false;
        plank.Add(new BoxCollider { Size = PropMeshes.PlankSize });
        return plank.Add(new Rigidbody { Mass = PlankMass, IsKinematic = true, Interpolate = true, Drag = 0.8f });
    }

    /// <summary>
    /// A kind without a case here leaves a bare node, with nothing to see or hit.
    /// </summary>
    private void Furnish(Node node, PropKind kind)
    {
        switch (kind)
        {
            case PropKind.Brush:
                AddStandingBox(Show(node, Trees.Bush(theme.DryTurf * 0.7f).Mesh), new Vector3(2.2f, 1.5f, 2f));
                node.Add(new ContactProp { SpeedPenaltyPercent = 0.2f });
                break;
            case PropKind.Boulder:
                AddStandingBox(Show(node, PropMeshes.Boulder(theme)), new Vector3(1.7f, 2f, 2f));
                node.Add(new CrashProp { RespawnOffsetAlongSpline = Prop.RespawnDistance });
                break;
            case PropKind.Crate:
                MakeCrate(node);
                break;
            case PropKind.Barrel:
                MakeKnockable(node, PropMeshes.Barrel, PropMeshes.BarrelSize, mass: 20f, penalty: 0.12f);
                break;
            case PropKind.Cone:
                MakeKnockable(node, PropMeshes.Cone, PropMeshes.ConeSize, mass: 4f, penalty: 0.03f);
                break;
        }
    }
}
