/*
 * Builds a group of balloons and an airship out of simple painted forms. Their motion is worked
 * out afresh from the seconds passed in, so nothing is stored between frames.
 */
using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>Landmarks that hang in the sky.</summary>
public static class Aircraft
{
    public static Landmark Balloons { get; } = new(16f, plot =>
    {
        Vector3[] moorings = [new(0f, 5f, 0f), new(-88f, 34f, 40f), new(34f, 52f, 70f), new(-12f, 88f, 150f), new(70f, 30f, 160f)];
        foreach (var (index, mooring) in moorings.Index())
        {
            // The index shifts the phase, so the balloons do not bob in step. Colours go in pairs
            // round seven: balloon 3 takes 6 and 0, balloon 4 takes 1 and 2.
            plot.Animate(
                seconds => new(mooring + Vector3.Up * 3f * MathF.Sin(0.3f * seconds + index), Quaternion.AngleAxis(4f * seconds, Vector3.Up)),
                Balloon(Paints.Festive[2 * index % 7], Paints.Festive[(2 * index + 1) % 7]));
        }
    });

    public static Landmark Airship { get; } = new(1f, plot =>
    {
        // Painted after it is turned on its side, because the test for the coloured ends reads X
        // along the hull.
        var hull = Shapes.Ellipsoid(new(11f, 36f, 11f), 12, 10).Rotate(0f, 0f, 90f)
            .PaintFaces(face => MathF.Abs(face.Centre.X) > 29f ? plot.Theme.Livery : Paints.White);
        var fins = Enumerable.Range(0, 4).Select(i =>
            Shapes.Extrude([new(20f, 6f), new(29f, 15f), new(36f, 15f), new(34f, 2f)], 0.6f).Rotate(90f * i, 0f, 0f).Paint(plot.Theme.Livery));
        var cabin = Block(14f, 3.5f, 5f, Paints.Ink * 2f, bevel: 0.8f).Move(-3f, -13.5f, 0f);
        // Sits 0.2 m clear of the hull's 11 m radius. The far side gets a copy turned by 180
        // degrees, not mirrored, so its lettering still reads forwards.
        var banner = Panel(36f, 9f).Move(0f, -4.5f, -11.2f);
        plot.Animate(
            seconds => new(new(14f * MathF.Sin(0.1f * seconds), 46f + 2f * MathF.Sin(0.4f * seconds), 0f), Quaternion.Euler(-12f, 14f, 0f)),
            (Of([hull, .. fins, cabin]), WorldMaterials.Matt),
            (Of(banner, banner.Clone().Rotate(0f, 180f, 0f)), Signs.Title));
    });

    private static IEnumerable<Form> Balloon(Color first, Color second)
    {
        const int Gores = 12;
        // Pairs of radius and height, from the open mouth to the crown, where the arc closes at
        // radius 0. The ropes below end on that mouth, at 1.6 and 5.
        Vector2[] profile = [new(1.6f, 5f), new(4.6f, 9f), .. Outlines.Arc(new(0f, 18.5f), 10f, -35f, 90f, 6)];
        yield return Shapes.Lathe(profile, Gores).PaintFaces(face =>
            Maths.FloorToInt(MathF.Atan2(face.Centre.X, face.Centre.Z) / MathF.Tau * Gores) % 2 == 0 ? first : second);
        yield return Block(2.4f, 1.8f, 2.4f, Paints.Timber, bevel: 0.2f);
        for (var i = 0; i < 4; i++)
            yield return Beam(Around(45f + 90f * i, 1.4f, 1.8f), Around(45f + 90f * i, 1.6f, 5f), 0.12f, Paints.DarkTimber);
    }
}
