/*
 * Builds the meshes that steer: front fender, number plate, fork and bars. The fork is laid out
 * upright about the axle and then tilted back by the shared Rake, so a new Axle or angle carries
 * its parts along. Add draws the steered part and calls AddForkCrown for the upper tubes.
 * AddForkLegs draws the lower tubes about the origin instead, because Motorcycle hangs them on the
 * wheel's mount.
 */
using static Veldrun.Content.Racers.Parts;

namespace Veldrun.Content.Racers;

/// <summary>What turns with the motorcycle's bars. Heights on the fork are measured up its rake from the axle.</summary>
internal static class FrontEnd
{
    public static readonly Vector3 Axle = new(0f, 0.35f, 0.74f);

    private const float RakeDegrees = 26f;
    private const float ForkSpacing = 0.1f;

    private static readonly Quaternion Rake = Quaternion.Euler(-RakeDegrees, 0f, 0f);

    /// <summary>
    /// Comes to about (0, 0.97, 0.41), which is on the line of the motorcycle's head tube, so the
    /// hinge and the visible tube agree.
    /// </summary>
    public static Pose SteeringHead => new(Axle + Rake * new Vector3(0f, 0.7f, -0.025f), Rake);

    public static void Add(MeshBuilder mesh, Detail detail)
    {
        var fender = Panel(detail,
            Arch(0.37f, 0.64f, 0.045f, 0.015f), Arch(0.41f, 0.78f, 0.06f, 0.03f), Arch(0.51f, 0.865f, 0.07f, 0.045f),
            Arch(0.68f, 0.895f, 0.088f, 0.058f), Arch(0.88f, 0.885f, 0.085f, 0.048f), Arch(1.04f, 0.845f, 0.066f, 0.03f),
            Arch(1.12f, 0.805f, 0.03f, 0.012f));
        mesh.Add(fender.WithTopGraphics());
        // The order matters: up the untilted fork, then tilted with it, then out to the axle,
        // ending near (0, 1.03, 0.49).
        mesh.Add(Bodywork.NumberPlate(detail).Move(0f, 0.72f, 0.075f).Rotate(Rake).Move(Axle));
        AddForkCrown(mesh, detail);
        Handlebar.Add(mesh, detail);
    }

    public static void AddForkCrown(MeshBuilder mesh, Detail detail)
    {
        static Form Clamp(float height) => Shapes.Box(0.28f, 0.035f, 0.085f, 0.01f).Move(0f, height, -0.005f);

        using var raked = mesh.At(Axle, Rake);
        // These tubes start at 0.36 and the thinner legs reach 0.54, so 0.18 m of overlap hides
        // the joint as the legs slide.
        mesh.AddMirrored(ForkTube(detail, 0.36f, 0.81f, 0.031f).Bare(Finish.Gold));
        if (!detail.IsNear)
            return;

        var riser = Shapes.Box(0.026f, 0.07f, 0.04f).Move(0.045f, 0.82f, 0f);
        mesh.Add(Clamp(0.6f).Append(Clamp(0.775f)).Bare(Finish.Casting)).AddMirrored(riser.Bare(Finish.Alloy));
    }

    /// <summary>The sliding half of the fork, about the axle.</summary>
    public static void AddForkLegs(MeshBuilder mesh, Detail detail)
    {
        static Vector3[] Guard(float y, float radius) =>
            [.. Outlines.Arc(new(ForkSpacing, 0f), radius, -30f, 150f, 3).Select(point => new Vector3(point.X, y, point.Y))];

        using var raked = mesh.At(Vector3.Zero, Rake);
        var guard = Panel(detail, Guard(0.05f, 0.04f), Guard(0.2f, 0.046f), Guard(0.37f, 0.042f)).Smooth(70f);
        mesh.AddMirrored(ForkTube(detail, 0f, 0.54f, 0.023f).Bare(Finish.Chrome)).AddMirrored(guard.Inked(Ink.Main));
        if (!detail.IsNear)
            return;

        // Added without a mirror image, so the caliper is on the right leg alone.
        var caliper = Shapes.Box(0.035f, 0.11f, 0.06f).Move(0.065f, 0.05f, -0.1f);
        mesh.AddMirrored(ForkTube(detail, -0.035f, 0.06f, 0.03f).Bare(Finish.Casting)).Add(caliper.Inked(Ink.Main));
    }

    private static Form ForkTube(Detail detail, float from, float to, float radius) =>
        Shapes.Cylinder(new(ForkSpacing, from, 0f), new(ForkSpacing, to, 0f), radius, detail.Sides(8));
}
