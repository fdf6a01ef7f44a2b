namespace Veldrun.Content.World;

/// <summary>Derives a level's intro and its finish shot from its track.</summary>
internal static class CourseCameras
{
    private const float LandmarkSeconds = 1.9f;
    private const float JumpSeconds = 1.3f;
    private const float GridSeconds = 1.6f;
    private const float FinishSeconds = 6f;

    /// <summary>How far the landmark shot's camera runs, in metres of road.</summary>
    private const float LandmarkRun = 30f;

    /// <summary>How far short of a drift gantry the landmark shot stops, so that its banner is seen whole, in metres.</summary>
    private const float GantryClearance = 35f;

    public static void AddDirector(TrackLayout layout, Node root) => root.Add(new RaceCameraDirector
    {
        IntroShots =
        [
            new(LandmarkShot(layout, root), LandmarkSeconds, CameraFadeMode.OnEnter),
            new(JumpShot(layout, root), JumpSeconds),
            new(GridShot(layout, root), GridSeconds),
        ],
        BlendToGameplayDuration = 1f,
        FadeDuration = 0.4f,
        FinishCamera = FinishShot(root),
    });

    /// <summary>Flies down the road, where nothing can be in the way, towards the level's first landmark.</summary>
    private static VirtualCamera LandmarkShot(TrackLayout layout, Node root)
    {
        var site = Site.AllOf(layout).First();
        var away = Vector3.Distance(layout.At(site.Distance).Position.Flat, site.Position.Flat);
        var end = site.Distance - MathF.Max(0f, 60f + site.Landmark.Radius - away);

        // A landmark beyond a bend is seen over that bend's gantry, from far enough back that the camera never skims it.
        var height = away > 60f ? Structures.ArchTop + 2f : 5f;
        if (away > 60f && GantryInRun(layout, end) is { } gantry)
            end = gantry - GantryClearance;

        return Dolly(root, LandmarkSeconds,
            layout.At(end - LandmarkRun).Point(-3f, height), layout.At(end).Point(2f, height + 1.5f), site.Point(0f, 12f + height, 0f));
    }

    /// <summary>The first drift gantry that a run ending at <paramref name="end"/> would pass over or come too close to.</summary>
    private static float? GantryInRun(TrackLayout layout, float end) => layout.All<BendPiece>()
        .Where(found => found.Piece.IsDrift && found.Start > end - LandmarkRun && found.Start < end + GantryClearance)
        .Select(found => (float?)found.Start)
        .Min();

    /// <summary>Cranes up over the biggest jump, to show what lies beyond its lip.</summary>
    private static VirtualCamera JumpShot(TrackLayout layout, Node root)
    {
        var (jump, start) = layout.All<JumpPiece>().MaxBy(found => found.Piece.Gap - found.Piece.Rise);
        var lip = start + jump.Lip;

        // High and near the lip from the start: a camera low over the pad opens on little but its planks.
        return Dolly(root, JumpSeconds, layout.At(lip - 12f).Point(4f, 10f), layout.At(lip).Point(2f, 14f), layout.At(lip + 50f).Position);
    }

    /// <summary>Sweeps back along the grid, and ends near where the chase camera will take over.</summary>
    private static VirtualCamera GridShot(TrackLayout layout, Node root) => Dolly(root, GridSeconds,
        layout.At(StartPiece.PlayerSlot - 1f).Point(6f, 1.4f),
        layout.At(StartPiece.PlayerSlot - 7f).Point(2f, 2.6f),
        layout.At(StartPiece.PlayerSlot + 1.5f).Point(0f, 1.5f));

    /// <summary>Runs ahead of the player, high enough for rivals to pass under it, and looks back at them and the arch.</summary>
    private static VirtualCamera FinishShot(Node root)
    {
        var rig = root.AddChild("Finish rig");
        rig.Add(new PlayerFollower());
        return Dolly(rig, FinishSeconds, new Vector3(1.5f, 3.1f, 7.5f), new Vector3(-3f, 3.1f, 6f), new Vector3(0f, 2f, 0f));
    }

    private static VirtualCamera Dolly(Node parent, float seconds, Vector3 from, Vector3 to, Vector3 subject)
    {
        // The move runs on past its shot, so that the camera is still moving when the next one blends in.
        const float Overrun = 1.3f;
        var move = new AnimationClip().Track("", AnimatedProperty.Position, Overrun * seconds, time => new(Vector3.LerpUnclamped(from, to, time / seconds), 0f));

        var node = parent.AddChild("Shot", from);
        node.Add(new Animator { Graph = AnimatorGraph.Of(move), Enabled = false });
        return node.Add(new VirtualCamera { LookAt = parent.AddChild("Subject", subject).Transform, BlendIn = 0f, FieldOfView = 62f });
    }
}
