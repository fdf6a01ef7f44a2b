using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The cacti and palms of the desert levels.</summary>
internal static class DesertPlants
{
    private static readonly Color Cactus = Color.Hex(0x5A9E4B);

    public static Model Saguaro(int arms)
    {
        Form Limb(Vector3[] path, float radius, bool fine)
        {
            Vector3[] points = fine ? [.. path, path[^1] + Vector3.Up * 0.7f * radius] : path;
            return Shapes.Tube(points, t => fine && t == 1f ? 0.5f * radius : radius, fine ? 7 : 3, capped: fine)
                .Flat().Paint(Cactus).Dappled(0.12f).Grounded(6f, 0.72f);
        }

        Mesh Build(bool fine) => Of([Limb([new(0f, -0.6f, 0f), new(0f, 7.2f, 0f)], 0.52f, fine), .. Enumerable.Range(0, arms).Select(arm =>
        {
            var (yaw, fork) = (arm * 360f / arms + 20f * arm, 2.3f + 0.9f * arm);
            var (elbow, hand) = (Around(yaw, 1.6f, fork + 0.2f), Around(yaw, 1.65f, fork + 2.6f - 0.3f * arm));
            return Limb(fine ? [new(0f, fork, 0f), Around(yaw, 1.1f, fork), elbow + Vector3.Up * 0.4f, hand] : [new(0f, fork, 0f), elbow, hand], 0.36f, fine);
        })]);

        return new Model(Build(fine: true), WorldMaterials.Matt) { FarMesh = Build(fine: false), MaxDistance = 480f, IsScatter = true };
    }

    public static Model Palm()
    {
        var top = new Vector3(1.8f, 11f, 0f);
        Mesh Build(int fronds, int joints, int sides) => Of([
            Shapes.Tube(Paths.Smooth([new(0f, -0.6f, 0f), new(0.4f, 5.5f, 0f), top], joints - 1), t => 0.42f - 0.18f * t, sides, capped: false)
                .Flat().PaintFaces(face => Color.Hex(0x9A7448) * (1f + 0.12f * MathF.Sin(2.2f * face.Centre.Y))),
            .. Enumerable.Range(0, fronds).Select(i =>
                Leaf(4.8f, 0.85f, rise: 1.2f + 1.6f * (i % 3), droop: 3.4f, joints, Color.Hex(0x3FA23C)).Rotate(0f, i * 137.5f, 0f).Move(top))]);

        return new Model(Build(13, 4, 6), WorldMaterials.Frond) { FarMesh = Build(6, 2, 3), FarDistance = 120f, MaxDistance = 600f, IsScatter = true };
    }

    /// <summary>A forked trunk with a ball of spikes at the end of each branch.</summary>
    public static Model Yucca()
    {
        var fork = new Vector3(0f, 2.6f, 0f);
        Mesh Build(int spikes, int sides) => Of([
            Shapes.Cone(new(0f, -0.5f, 0f), fork, 0.42f, 0.3f, sides, capped: false).Paint(Paints.DarkTimber),
            .. Enumerable.Range(0, 3).Select(i => Around(125f * i, 1.5f, 4.2f + 0.7f * i)).SelectMany(head => new[]
            {
                Shapes.Cone(fork - Vector3.Up * 0.3f, head, 0.28f, 0.2f, sides, capped: false).Paint(Paints.DarkTimber),
                Rosette(spikes, 1.2f, 3.4f / spikes, Color.Hex(0x7FA845)).Move(head),
            })]);

        return new Model(Build(16, 5), WorldMaterials.Frond) { FarMesh = Build(6, 3), MaxDistance = 400f, IsScatter = true };
    }

    public static Model Agave() =>
        new(Of(Rosette(16, 1.5f, 0.24f, Color.Hex(0x68AE93))), WorldMaterials.Sheet) { MaxDistance = 150f, IsScatter = true };

    public static Model PricklyPear()
    {
        Form Pad(float x, float y, float roll, float yaw) =>
            Shapes.Icosphere(0.5f, 0).Scale(0.85f, 1.15f, 0.3f).Rotate(0f, yaw, roll).Move(x, y, 0f).Flat().Paint(Cactus * (0.9f + 0.15f * y));
        Form Fruit(float x, float y) => Gem(0.12f, 3).Move(x, y, 0f).Paint(Paints.Pink);

        var mesh = Of(Pad(0f, 0.4f, 0f, 0f), Pad(-0.45f, 1.15f, 30f, 30f), Pad(0.45f, 1.1f, -35f, -40f), Fruit(-0.7f, 1.68f), Fruit(0.75f, 1.6f));
        return new Model(mesh, WorldMaterials.Matt) { MaxDistance = 130f, IsScatter = true };
    }

    /// <summary>An arching, folded leaf that grows along z.</summary>
    public static Form Leaf(float length, float halfWidth, float rise, float droop, int joints, Color color) =>
        Shapes.Surface(joints > 2 ? 2 : 1, joints, (u, v) =>
            {
                var across = (1f - 2f * u) * halfWidth * MathF.Sin(MathF.PI * (0.08f + 0.92f * v));
                return new(across, rise * v * (2f - v) - droop * v * v - 0.4f * MathF.Abs(across), length * v);
            })
            .Flat().Paint(point => color * (0.72f + 0.45f * point.Z / length));

    private static Form Rosette(int spikes, float length, float halfWidth, Color color)
    {
        var form = new Form().Flat();
        for (var i = 0; i < spikes; i++)
        {
            var spike = Shapes.Triangle(new(halfWidth, 0f, 0.1f), new(-halfWidth, 0f, 0.1f), new(0f, 0f, length))
                .Paint(point => color * (0.7f + 0.5f * point.Z / length));
            form.Append(spike.Rotate(-10f - 70f * i / spikes, 137.5f * i, 0f));
        }

        return form;
    }
}
