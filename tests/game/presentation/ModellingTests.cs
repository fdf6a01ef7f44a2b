/*
 * Measures solids made by Shapes against volumes known from geometry. Each is built together with
 * its mirror image into one mesh, through a turned and shifted frame, and the mesh is then summed
 * triangle by triangle.
 */
namespace Veldrun.Game.Tests.Presentation;

public sealed class ModellingTests
{
    /// <summary>
    /// An L of area 3, a 1 by 2 column plus a 1 by 1 foot, so extruding it by 2 gives 6.
    /// </summary>
    private static readonly Vector2[] Ell = [new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)];

    /// <summary>
    /// The volumes are exact formulas, such as 8π for half-axes 1, 2 and 3. The cut box keeps its
    /// 6, so Cut must divide faces without removing anything.
    /// </summary>
    private static readonly Dictionary<string, (Func<Form> Make, float Volume)> Solids = new()
    {
        ["box"] = (() => Shapes.Box(1f, 2f, 3f, 0.01f), 6f),
        ["mirrored box"] = (() => Shapes.Box(1f, 2f, 3f).Mirror(), 6f),
        ["cut box"] = (() => Shapes.Box(1f, 2f, 3f).Cut(Vector3.Zero, Vector3.One).Cut(Vector3.Up, Vector3.Up), 6f),
        ["concave extrusion"] = (() => Shapes.Extrude(Ell, 2f), 6f),
        ["cylinder"] = (() => Shapes.Cylinder(Vector3.Right, Vector3.Left, 1f, 64), MathF.Tau),
        ["ellipsoid"] = (() => Shapes.Ellipsoid(new(1f, 2f, 3f), 48, 24), 8f * MathF.PI),
        ["icosphere"] = (() => Shapes.Icosphere(1f, 3), 4f / 3f * MathF.PI),
        ["torus"] = (() => Shapes.Torus(2f, 1f, 48, 48), 4f * MathF.PI * MathF.PI),
        ["shell"] = (() => Shapes.Shell([[Vector3.Zero, Vector3.Right], [Vector3.Up, new(1f, 1f, 0f)]], 0.1f), 0.1f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>The signed volume comes out right only if the surface is closed and every triangle faces outward.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwardOnBothSidesOfAMirror(string name)
    {
        var builder = new MeshBuilder();
        using (builder.At(new Vector3(3f, 4f, 5f), Quaternion.Euler(10f, 20f, 30f)))
            builder.AddMirrored(Solids[name].Make());
        var mesh = builder.Build();

        var volume = 0f;
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // The signed volume of the tetrahedron between the triangle and the origin. Over a
            // closed surface the parts outside the solid cancel; with the solid away from the
            // origin, a hole shows as an error.
            volume += Vector3.Dot(a, Vector3.Cross(b - a, c - a)) / 6f;
            Assert.True(Vector3.Dot(mesh.Normals[corners[0]], Vector3.Cross(b - a, c - a)) > 0f);
        }
        // Halved because the mesh holds the solid and its mirror image. The 1.5 % leaves room for
        // flat facets standing in for curves.
        Assert.Equal(1f, volume / (2f * Solids[name].Volume), 0.015f);
    }
}
