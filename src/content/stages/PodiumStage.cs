/*
 * Builds the podium from the floor up: AddStep makes a block and returns the middle of its top,
 * and AddSpot stands a posed rider with a name tag on that point. The fourth spot has no step and
 * stands on the floor. The finished spots go to ResultScreenCharacterSkinController, and the
 * winner's also supplies the hand for the cup and the tag that sets the top of the camera's
 * framing.
 */
namespace Veldrun.Content.Racers;

/// <summary>
/// The middle of the result scene: three steps, a place beside them for a player who missed out, and the camera.
/// </summary>
internal static class PodiumStage
{
    private const float StepWidth = 1.15f;
    private const float StepDepth = 1.1f;
    private const float TagHeight = 2.5f;
    private const float TreadOverhang = 0.04f;

    /// <summary>Interface units between the top of the standings and the foot of the steps.</summary>
    private const float StandingsClearance = 28f;

    /// <summary>From the third step's side to the middle of the rider who missed out, level with the steps: their elbows clear it.</summary>
    private const float AlsoRanClearance = 0.4f;

    private static readonly Vector2 TagSize = new(1.12f, 0.34f);

    /// <summary>
    /// A long name shrinks no further than this, which still reads from the far end of the podium, and is cut short past it.
    /// A name of eleven letters fits whole.
    /// </summary>
    private const float LegibleNameScale = 0.6f;
    private static readonly TextStyle Unoutlined = new() { Weight = Theme.Name.Weight, Slant = Theme.Name.Slant };
    private static readonly Color Silver = Color.Hex(0xD5DCE6);
    private static readonly Color Bronze = Color.Hex(0xD98A4A);

    public static void AddTo(Scene scene)
    {
        var podium = scene.Add("Podium");
        // The winner must stay first, since the cup and the framing take spots[0]. Neighbouring
        // steps touch, being one StepWidth apart, and the rider who missed out stands at 1.5 ×
        // 1.15 + 0.4 = 2.125.
        PodiumSpot[] spots =
        [
            AddSpot(podium, AddStep(podium, "1", 0f, 0.85f, Dye.Yellow), PodiumAnimations.Winner(), tagLift: 0.5f),
            AddSpot(podium, AddStep(podium, "2", -StepWidth, 0.62f, Silver), PodiumAnimations.RunnerUp()),
            AddSpot(podium, AddStep(podium, "3", StepWidth, 0.46f, Bronze), PodiumAnimations.Third()),
            AddSpot(podium, Vector3.Right * (1.5f * StepWidth + AlsoRanClearance), PodiumAnimations.AlsoRan(), tagLift: -0.1f, tagShift: -0.2f),
        ];
        AddCup(spots[0].DriveBonesContainer.DriveBones[nameof(Bone.RightHand)].Node);
        podium.Add(new ResultScreenCharacterSkinController { Spots = spots });

        var camera = scene.Add("Podium camera");
        camera.Transform.SetPose(new Vector3(0f, 2.2f, -13.2f), Quaternion.Euler(6.5f, 0f, 0f));
        camera.Add(new Camera { FieldOfView = 40f });
        // PodiumFraming looks for the Camera on its own node and measures from the pose set above,
        // so both belong here. Its top is the winner's tag, 0.85 + 2.5 + 0.5 + 0.17 = 4.02 high;
        // its foot is at floor level below the front edge of the treads, at z = −0.59.
        camera.Add(new PodiumFraming
        {
            Top = spots[0].NameTag.Transform.Position + Vector3.Up * (TagSize.Y / 2f),
            Foot = new Vector3(0f, 0f, -StepDepth / 2f - TreadOverhang),
            Floor = racers => (ResultScreen.StandingsTop(racers) + StandingsClearance) / Theme.PageHeight,
        });
    }

    /// <summary>Returns the middle of the step's top.</summary>
    private static Vector3 AddStep(Node podium, string place, float x, float height, Color medal)
    {
        // Both rectangles are 1 to 0.9 in shape, so the number is not stretched. The panel is
        // 1.035 high, which covers the tallest step; a step higher than that would outgrow it.
        var face = new TexturePanel(new Rect(0f, 0.1f, 1f, 0.9f), new Rect(-StepWidth / 2f, 0f, StepWidth, StepWidth * 0.9f));
        var middle = new Vector2(0f, (height - 0.07f) / 2f);
        var material = new Colourway($"Step {place}", Dye.Navy, Dye.White, medal).Print(256, 0.4f, (texture, colours) =>
            new Painter(texture, face).Write(place, medal, middle, height * 0.55f));

        // The block ends 0.05 below the step's height and the tread fills the top 0.08, so they
        // overlap by 0.03 and leave no gap. For the winner that is 0 to 0.80 and 0.77 to 0.85.
        var block = Shapes.Box(StepWidth, height - 0.05f, StepDepth, 0.02f).Move(0f, height / 2f - 0.025f, 0f);
        var tread = Shapes.Box(StepWidth + 0.04f, 0.08f, StepDepth + 2f * TreadOverhang, 0.02f).Move(0f, height - 0.04f, 0f);
        var mesh = new MeshBuilder().Add(block.Printed(_ => face, p => new(p.X, p.Y))).Add(tread.Inked(Ink.Accent));
        podium.AddChild($"Step {place}", Vector3.Right * x).Add(new MeshRenderer { Mesh = mesh.Build(), Material = material });
        return new Vector3(x, height, 0f);
    }

    private static PodiumSpot AddSpot(Node podium, Vector3 floor, AnimationClip clip, float tagLift = 0f, float tagShift = 0.14f)
    {
        var spot = podium.AddChild("Spot", floor);
        var rig = RiderRig.AddPosed(spot, AnimatorGraph.Of(clip));
        // Turns riders to the camera and, by 7 degrees per metre from the middle, inwards: the
        // third, at x = 1.15, faces 188 degrees. The tag hangs from the spot and not from the rig,
        // so it stays square to the podium.
        rig.Transform.LocalRotation = Quaternion.Euler(0f, 180f + floor.X * 7f, 0f);
        // The sign pushes a tag away from the middle on either side and leaves the winner's
        // centred, as the sign of 0 is 0. A negative shift, as for the rider who missed out, pulls
        // it inwards.
        return new PodiumSpot(rig.Transform, rig.DriveBones,
            AddTag(spot.AddChild("Name tag", new Vector3(MathF.Sign(floor.X) * tagShift, TagHeight + tagLift, 0f))));
    }

    /// <summary>
    /// The labels sit 0.02 nearer the camera than the plate, so that it does not hide them.
    /// </summary>
    private static NameElementViewResultScreen AddTag(Node tag) => tag.Add(new NameElementViewResultScreen
    {
        Background = tag.Add(new SpriteRenderer { Texture = Plate(), Size = TagSize }),
        PlaceText = tag.AddChild("Place", new Vector3(-0.41f, 0f, -0.02f))
            .Add(new WorldLabel { Size = 0.26f, Style = Theme.Digits, Color = Dye.Yellow }),
        NameText = tag.AddChild("Name", new Vector3(0.11f, 0f, -0.02f))
            .Add(new WorldLabel { Size = 0.18f, MaxWidth = 0.78f, MinScale = LegibleNameScale, Style = Unoutlined }),
    });

    /// <summary>A white plate with rounded corners, which the tag tints.</summary>
    private static Texture Plate() => Texture.Paint(128, 40, (u, v) =>
    {
        const float Rounding = 0.1f, EdgeSoftness = 0.012f;
        // How far a point lies outside the plate shrunk by the corner radius, worked in metres so
        // that the corners stay round on a wide plate. Alpha is full at 0.088 and gone at 0.1,
        // while the very corner is 0.141 away and so cut off.
        var beyond = Vector2.Max(Vector2.Abs(new Vector2(u - 0.5f, v - 0.5f) * TagSize) - (TagSize / 2f - new Vector2(Rounding)),
            Vector2.Zero);
        return Color.White.WithAlpha(Maths.InverseLerp(Rounding, Rounding - EdgeSoftness, beyond.Length()));
    }, TextureWrap.Clamp);

    private static void AddCup(Node hand)
    {
        // Radius and height, from the foot up the outside to the rim, then down inside to the
        // bowl's floor. Both ends lie on the axis, which closes the surface, and height 0 falls on
        // the thin stem, where the palm grips it.
        Vector2[] profile =
        [
            new(0f, -0.09f), new(0.07f, -0.09f), new(0.07f, -0.06f), new(0.022f, -0.045f), new(0.02f, 0.06f), new(0.075f, 0.1f),
            new(0.112f, 0.18f), new(0.12f, 0.28f), new(0.135f, 0.3f), new(0.11f, 0.29f), new(0f, 0.15f),
        ];
        Vector3[] ear = [new(0.11f, 0.26f, 0f), new(0.19f, 0.25f, 0f), new(0.17f, 0.16f, 0f), new(0.08f, 0.11f, 0f)];
        var handle = Shapes.Tube(Paths.Smooth(ear, 2), 0.012f);
        var cup = hand.AddChild("Cup", Gloves.PalmCentre);
        // Lays the cup's upright axis along the hand bone's forward axis.
        cup.Transform.LocalRotation = Quaternion.LookRotation(Vector3.Up, Vector3.Forward);
        cup.Add(new MeshRenderer
        {
            Mesh = new MeshBuilder().Add(Shapes.Lathe(profile, 14)).AddMirrored(handle).Build("Cup"),
            Material = new Material { Color = Color.Hex(0xFFC531), Smoothness = 0.9f, Metallic = 0.5f },
        });
    }
}
