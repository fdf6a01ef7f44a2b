using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The two close sets behind the screens. Each leaves its middle clear, and is seen from a few metres down -z.</summary>
internal static class Showpieces
{
    private const float PadRadius = 4.6f;
    private const float KnollRadius = 15f;

    /// <summary>A corner of the paddock, where the bike stands in the menu and the garage.</summary>
    public static Landmark Pits { get; } = OnKnoll(plot =>
    {
        var (tyres, bale, flag) = (Barriers.TyreStack(plot.Theme.Livery), Barriers.HayBale(), Barriers.FeatherFlag());
        plot.Stand(Paddock.Tent(plot.Theme.Livery), new(-8f, 0f, 8f), 25f);
        plot.Stand(Paddock.Van(plot.Theme.Livery), new(12f, 0f, 3.5f), 50f);
        plot.Stand(tyres, new(5.4f, 0f, 3f), 0f, 0.7f);
        plot.Stand(tyres, new(6f, 0f, 2.1f), 20f, 0.7f);
        plot.Stand(bale, new(-3.1f, 0f, 5f), 65f, 0.8f);
        plot.Stand(bale, new(-4.6f, 0f, 3.4f), 30f, 0.8f);
        plot.Stand(flag, new(-4.4f, 0f, 12f), 180f, 0.75f, Paints.Yellow);
        plot.Stand(flag, new(12f, 0f, 9f), 30f, 0.75f, plot.Theme.Livery);

        var fence = Barriers.Fence();
        foreach (var i in Enumerable.Range(-6, 12))
            plot.Stand(fence, new(2.4f * i + 1.2f, 0f, 13f), 90f, 0.6f);
    });

    /// <summary>The ground that the podium's steps stand on, with boards, flags and the crowd behind.</summary>
    public static Landmark Stage { get; } = OnKnoll(plot =>
    {
        Model[] crowds = [Paddock.Spectators(1), Paddock.Spectators(2), Paddock.Spectators(3)];
        var flag = Barriers.FeatherFlag();
        foreach (var (index, x) in ((float[])[-11f, -7.4f, -3.8f, 3.8f, 7.4f, 11f]).Index())
        {
            plot.Stand(Barriers.Hoarding(Signs.Sponsors[(index + 2) % Signs.Sponsors.Count]), new(x, 0f, 6f), 0f, 0.58f);
            plot.Stand(crowds[index % crowds.Length], new(1.35f * x, 0f, 9f + index % 2), 0f, 0.9f);
            plot.Stand(flag, new(0.92f * x, 0f, 6.8f), x < 0f ? 180f : 0f, 0.75f, index % 2 == 0 ? Paints.Yellow : plot.Theme.Livery);
        }
    });

    private static Landmark OnKnoll(Action<Plot> dress) => new(KnollRadius, plot =>
    {
        Landscape(plot);
        dress(plot);
    })
    {
        Lift = 10f,
    };

    /// <summary>A level patch of dirt, with plants all round it that grow taller the farther off they are.</summary>
    private static void Landscape(Plot plot)
    {
        var pad = Shapes.Lathe([new(PadRadius + 0.6f, -0.2f), new(PadRadius, 0f), new(2.5f, 0f), new(0f, 0f)], 28)
            .Deform(point => point + Noise.Vector(point * 0.7f).Flat * 0.1f * point.Length())
            .MapUv(point => new Vector2(0.5f) + Vector2.Transform(point.OnMap, Matrix3x2.CreateRotation(0.9f)) * 0.075f);
        plot.Add(plot.Dirt, pad);

        plot.Reserve(Vector3.Zero, 2f * KnollRadius);

        var random = new SeededRandom(7);
        void Scatter(IReadOnlyList<Model> models, int count, float nearest, float farthest, float scale, float clearAhead)
        {
            for (var i = 0; i < count; i++)
            {
                var heading = (int)random.Pick(Road.Sides) * float.Lerp(clearAhead, 150f, random.Value * random.Value);
                plot.Stand(random.Pick(models), Around(heading, random.Range(nearest, farthest)), random.Range(0f, 360f), scale * random.Range(0.7f, 1.2f));
            }
        }

        Scatter(plot.Flora.Cover, (int)(150f * plot.Flora.CoverPerMetre), PadRadius + 0.4f, 17f, scale: 0.45f, clearAhead: 0f);
        Scatter([Rocks.Stones(plot.Theme)], 24, PadRadius + 0.4f, 15f, scale: 0.6f, clearAhead: 0f);
        Scatter(plot.Flora.Shrubs, 26, 10f, 20f, scale: 0.6f, clearAhead: 38f);
        Scatter(plot.Flora.Trees, 36, 24f, 52f, scale: 0.8f, clearAhead: 22f);
    }
}
