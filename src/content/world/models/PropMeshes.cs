using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The things that stand on the road. They are larger than life, to be seen in time at speed.</summary>
internal static class PropMeshes
{
    public const float CrateSize = 1.5f;

    public static Vector3 BarrelSize { get; } = new(1.1f, 1.55f, 1.1f);

    public static Vector3 ConeSize { get; } = new(0.9f, 1.2f, 0.9f);

    public static Vector3 PlankSize { get; } = new(0.3f, 0.1f, CrateSize);

    public static Mesh Plank { get; } = Of(Shapes.Box(PlankSize).Paint(Paints.Timber * 1.15f));

    public static Mesh Crate { get; } = Of(Enumerable.Range(0, 4).Select(side => CrateSide().Rotate(0f, 90f * side, 0f))
        .Append(Block(CrateSize - 0.1f, CrateSize - 0.03f, CrateSize - 0.1f, Paints.Timber * 1.2f).Grounded(1f, 0.8f)));

    /// <summary>Centred on its middle, about which it tumbles; so is <see cref="Cone"/>.</summary>
    public static Mesh Barrel { get; } = Of(Shapes
        .Lathe([new(0f, 0f), new(0.52f, 0f), new(0.52f, 0.48f), new(0.56f, 0.53f), new(0.52f, 0.58f), new(0.52f, 0.97f), new(0.56f, 1.02f),
            new(0.52f, 1.07f), new(0.55f, 1.55f), new(0f, 1.5f)], 10)
        .PaintFaces(face => face.Centre.Y is > 0.58f and < 0.97f ? Paints.White : Paints.Red).Move(0f, -BarrelSize.Y / 2f, 0f));

    public static Mesh Cone { get; } = Of(Shapes
        .Lathe([new(0.36f, 0.08f), new(0.26f, 0.5f), new(0.19f, 0.8f), new(0.08f, 1.2f), new(0f, 1.2f)], 8)
        .PaintFaces(face => face.Centre.Y is > 0.5f and < 0.8f ? Paints.White : Paints.Orange)
        .Append(Block(0.9f, 0.09f, 0.9f, Paints.Ink * 2f)).Move(0f, -ConeSize.Y / 2f, 0f));

    /// <summary>A rock behind a striped board, which tells it from the harmless ones beside the road.</summary>
    public static Mesh Boulder(WorldTheme theme) => Of([
        Rocks.Lump(theme with { Rock = new(theme.Rock.Dark * 0.45f, theme.Rock.Light * 0.6f) }, 1.15f, 1, seed: 5).Scale(1f, 1.7f, 1f),
        .. Enumerable.Range(0, 6).Select(i =>
            Shapes.Extrude([new(0f, 0f), new(0.36f, 0f), new(0.56f, 0.45f), new(0.2f, 0.45f)], 0.08f)
                .Move(0.36f * i - 1.18f, 0.55f, -1.35f).Paint(i % 2 == 0 ? Paints.Yellow : Paints.Ink)),
        Beam(new(0.8f, 0f, -1.28f), new(0.8f, 1f, -1.28f), 0.1f, Paints.White).Symmetric()]);

    private static Form CrateSide()
    {
        const float Half = CrateSize / 2f - 0.08f;
        static Vector3 At(float x, float y) => new(x * Half, CrateSize / 2f + y * Half, -Half);
        var frame = Paints.DarkTimber * 1.25f;
        return Beam(At(-1f, -1.1f), At(-1f, 1.1f), 0.18f, frame).Append(Beam(At(-1f, 1f), At(1f, 1f), 0.17f, frame))
            .Append(Beam(At(-1f, -1f), At(1f, -1f), 0.17f, frame)).Append(Beam(At(-1f, -1f), At(1f, 1f), 0.16f, frame));
    }
}
