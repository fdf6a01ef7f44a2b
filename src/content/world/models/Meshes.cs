namespace Veldrun.Content.World;

/// <summary>Shorthand for the steps that nearly every piece of scenery takes.</summary>
internal static class Meshes
{
    public static Mesh Of(params IEnumerable<Form> forms)
    {
        var builder = new MeshBuilder();
        foreach (var form in forms)
            builder.Add(form);
        return builder.Build();
    }

    /// <summary>Points every normal up, so that a thin thing is lit like the ground that it grows from.</summary>
    public static Mesh LitFromAbove(this Mesh mesh)
    {
        Array.Fill(mesh.Normals, Vector3.Up);
        return mesh;
    }

    /// <summary>A square bar between two points, open at its ends.</summary>
    public static Form Beam(Vector3 from, Vector3 to, float thickness, Color color) =>
        Shapes.Sweep([from, to], _ => Outlines.Rectangle(thickness, thickness), capped: false).Paint(color);

    /// <summary>A box that stands on the origin.</summary>
    public static Form Block(float width, float height, float depth, Color color, float bevel = 0f) =>
        Shapes.Box(width, height, depth, bevel).Move(0f, height / 2f, 0f).Paint(color);

    /// <summary>A sheet that stands on the origin and shows its texture the right way round to someone looking along z.</summary>
    public static Form Panel(float width, float height) =>
        Shapes.Surface(1, 1, (u, v) => new((u - 0.5f) * width, v * height, 0f)).Flip();

    /// <summary>The cheapest solid that still looks round from afar.</summary>
    public static Form Gem(float radius, int sides = 4) => Shapes.Lathe([new(0f, -radius), new(radius, 0f), new(0f, radius)], sides);

    /// <summary>Darkens a form towards the ground, which keeps the sky's light off it.</summary>
    public static Form Grounded(this Form form, float height, float darkest = 0.65f) =>
        form.Shade(point => Maths.Lerp(darkest, 1f, point.Y / height));

    /// <summary>Makes each face a little lighter or darker than its neighbours.</summary>
    public static Form Dappled(this Form form, float amount) => form.Change((Face face) =>
    {
        var brightness = 1f + amount * Noise.Value(face.Centre * 37.7f);
        return face.Select(corner => corner with { Color = corner.Color * brightness });
    });

    /// <summary>Lays snow or moss on the faces that are level enough to hold it.</summary>
    public static Form Topped(this Form form, Color color, float leastUpness) =>
        form.Change((Face face) => face.Normal.Y > leastUpness ? face.Select(corner => corner with { Color = color }) : face);

    public static Vector3 Around(float degrees, float radius, float height = 0f) =>
        Quaternion.AngleAxis(degrees, Vector3.Up) * new Vector3(0f, height, radius);
}
