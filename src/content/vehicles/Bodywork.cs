/*
 * Builds the bodywork from fixed coordinates in metres, with x across, y up and z forward. Add
 * puts the seat, shrouds, side plates, tank and airbox straight into the caller's mesh, while
 * NumberPlate hands back a form about its own origin for the caller to place. The shroud and side
 * plate are described on the positive x side only, and Symmetric supplies the other.
 */
using static Veldrun.Content.Racers.Parts;

namespace Veldrun.Content.Racers;

/// <summary>What the rider sits on and grips with the knees, on either vehicle: seat, tank, shrouds and plates.</summary>
internal static class Bodywork
{
    public static void Add(MeshBuilder mesh, Detail detail)
    {
        // Built at Detail.Far whatever detail the caller asks for.
        var airbox = Casting(Detail.Far, 0.19f,
            new(-0.66f, 0.88f), new(-0.44f, 0.74f), new(-0.3f, 0.66f), new(0f, 0.72f), new(0f, 0.88f));
        mesh.Add(Seat().WithTopGraphics().Paint(Color.White.WithAlpha(0.2f)))
            .Add(Shroud(detail).Symmetric().WithSideGraphics())
            .Add(SidePlate(detail).Symmetric().WithSideGraphics())
            .Add(Tank().Bare(Finish.Plastic))
            .Add(airbox.Bare(Finish.Cavity));
        if (detail.IsNear)
            mesh.Add(Shapes.Cylinder(new(0f, 1f, 0.3f), new(0f, 1.04f, 0.293f), 0.036f).Inked(Ink.Accent));
    }

    /// <summary>The front plate, centred on the origin and facing forward.</summary>
    public static Form NumberPlate(Detail detail)
    {
        // The bow lifts the middle of a row and leaves its ends alone: the top row runs from 0.115
        // at the edges through 0.127 to 0.135 in the centre. A negative bow sags instead, and the
        // edges sit 0.035 behind the centre.
        static Vector3[] Row(float y, float halfWidth, float bow) =>
        [
            new(-halfWidth, y, -0.035f), new(-halfWidth * 0.6f, y + bow * 0.6f, -0.006f), new(0f, y + bow, 0f),
            new(halfWidth * 0.6f, y + bow * 0.6f, -0.006f), new(halfWidth, y, -0.035f),
        ];

        return Panel(detail, Row(0.115f, 0.135f, 0.02f), Row(0.02f, 0.138f, 0f), Row(-0.11f, 0.09f, -0.02f)).WithNumber();
    }

    /// <summary>
    /// Sections run from the tail forward. The last of them, up to 0.245, overlap the tank, which
    /// begins at 0, so moving either one can open a gap or bury the seat's nose.
    /// </summary>
    private static Form Seat() => Shapes.Loft(
    [
        Arch(-0.72f, 0.955f, 0.05f, 0.02f), Arch(-0.67f, 0.98f, 0.085f, 0.06f), Arch(-0.48f, 0.965f, 0.105f, 0.1f),
        Arch(-0.22f, 0.945f, 0.105f, 0.085f), Arch(0.02f, 0.96f, 0.095f, 0.075f), Arch(0.18f, 1f, 0.07f, 0.05f),
        Arch(0.245f, 1.005f, 0.04f, 0.02f),
    ]).Smooth(70f);

    private static Form Tank() => Shapes.Loft(
    [
        Arch(0f, 0.91f, 0.1f, 0.19f), Arch(0.22f, 0.99f, 0.11f, 0.26f),
        Arch(0.33f, 1.02f, 0.105f, 0.24f), Arch(0.41f, 0.97f, 0.08f, 0.14f),
    ]);

    /// <summary>Columns from the seat forward to the tip, each from its top edge down.</summary>
    private static Form Shroud(Detail detail) => Panel(detail,
        [new(0.105f, 0.872f, -0.22f), new(0.128f, 0.83f, -0.22f), new(0.128f, 0.77f, -0.22f), new(0.11f, 0.745f, -0.22f)],
        [new(0.097f, 0.893f, 0f), new(0.13f, 0.84f, 0f), new(0.135f, 0.76f, -0.01f), new(0.118f, 0.73f, -0.02f)],
        [new(0.105f, 0.96f, 0.2f), new(0.158f, 0.89f, 0.19f), new(0.165f, 0.74f, 0.15f), new(0.145f, 0.655f, 0.17f)],
        [new(0.135f, 0.985f, 0.37f), new(0.188f, 0.915f, 0.36f), new(0.19f, 0.77f, 0.31f), new(0.168f, 0.665f, 0.29f)],
        [new(0.165f, 0.935f, 0.56f), new(0.182f, 0.905f, 0.55f), new(0.185f, 0.84f, 0.44f), new(0.172f, 0.8f, 0.41f)]);

    /// <summary>
    /// Rows from the top edge down, each running from the shroud back to the tail. The first points
    /// of the top two rows repeat the top two of the shroud's rear column, so move them together or
    /// the seam opens.
    /// </summary>
    private static Form SidePlate(Detail detail) => Panel(detail,
        [new(0.105f, 0.872f, -0.22f), new(0.107f, 0.875f, -0.42f), new(0.11f, 0.895f, -0.65f), new(0.1f, 0.94f, -0.88f)],
        [new(0.128f, 0.83f, -0.22f), new(0.165f, 0.825f, -0.42f), new(0.185f, 0.85f, -0.64f), new(0.125f, 0.925f, -0.87f)],
        [new(0.12f, 0.66f, -0.21f), new(0.175f, 0.67f, -0.39f), new(0.205f, 0.735f, -0.61f), new(0.14f, 0.895f, -0.84f)]);
}
