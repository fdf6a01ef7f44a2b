using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The small plants that stream past the wheels.</summary>
internal static class GroundCover
{
    public static Model Grass(Color root, Color tip, float height = 0.75f) => Small(Blades(8, height, root, tip));

    public static Model Flowers(Color stalk, Color petals) => Small(
    [
        .. Blades(4, 0.6f, stalk * 0.8f, stalk),
        .. Enumerable.Range(0, 5).Select(i => Shapes.Polygon(Outlines.Circle(0.13f, 5))
            .Rotate(-40f, 72f * i, 0f).Move(Around(150f * i, 0.2f + 0.09f * i, 0.7f - 0.07f * i)).Paint(petals)),
    ]);

    public static Model Fern(Color color) => Small(Enumerable.Range(0, 6).Select(i =>
        DesertPlants.Leaf(1.1f, 0.2f, rise: 1.1f, droop: 0.7f, joints: 2, color).Rotate(0f, 61f * i, 0f)));

    private static IEnumerable<Form> Blades(int count, float height, Color root, Color tip) => Enumerable.Range(0, count).Select(i =>
    {
        var (foot, tall) = (0.05f + 0.04f * i, height * (0.8f + 0.25f * Noise.Hash(i, 0, 0)));
        return Shapes.Triangle(new(-0.09f, -0.1f, foot), new(0.09f, -0.1f, foot), new(0.05f, tall, 1.9f * foot))
            .Paint(point => point.Y > 0f ? tip : root).Rotate(0f, 137.5f * i, 0f);
    });

    private static Model Small(IEnumerable<Form> forms) =>
        new(Of(forms).LitFromAbove(), WorldMaterials.Grass) { MaxDistance = 95f, CastsShadows = false, IsScatter = true };
}
