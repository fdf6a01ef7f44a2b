/*
 * Builds the forest's trees, bushes and logs as models out of simple painted shapes. The public
 * methods mostly choose colours and proportions; firs, pines and redwoods go through Conifer, oaks
 * and birches through Broadleaf, and both share Trunk with Snag. Where a model has a far mesh, it
 * comes from the same proportions with fewer sides and parts, so a change of shape has to be made
 * to both. Nothing is cached: each call builds a new model.
 */
using static Veldrun.Content.World.Meshes;

namespace Veldrun.Content.World;

/// <summary>The trees of the forest levels, each with a far mesh of the same outline.</summary>
internal static class Trees
{
    private const float ViewDistance = 650f;

    private static readonly Color Bark = Color.Hex(0x6E4A2E);

    /// <summary>
    /// The needles start at the height given by bare, which has to stay below height, since Conifer
    /// spreads its tiers between the two.
    /// </summary>
    public static Model Fir(Color needles, bool snowy = false) => Conifer(needles, snowy, height: 13f, radius: 3.5f, bare: 1.4f, girth: 0.36f, Bark);

    public static Model Pine(Color needles, bool snowy = false) => Conifer(needles, snowy, height: 17f, radius: 3.1f, bare: 5f, girth: 0.42f, Bark);

    public static Model Redwood(Color needles) =>
        Conifer(needles, snowy: false, height: 36f, radius: 5.6f, bare: 14f, girth: 1.5f, Color.Hex(0x94492C));

    public static Model Oak(Color leaves, int seed = 1) => Broadleaf(leaves, Bark, new Vector3(3f, 2.6f, 3f), trunk: 3.6f, girth: 0.5f, seed);

    public static Model Birch(Color leaves, int seed = 2) =>
        Broadleaf(leaves, Color.Hex(0xE9E4D6), new Vector3(1.9f, 2.9f, 1.9f), trunk: 4.6f, girth: 0.26f, seed);

    public static Model Snag(Color wood)
    {
        // A limb starts on the trunk's axis and thins from 0.22 to 0.02. It ends 1.4 times its
        // reach above its start: the first one at 2 + 1.4 * 2.3 = 5.22, below the trunk's top at
        // 6.5.
        Form Limb(float yaw, float from, float reach, int sides) => Shapes.Tube(
            [new(0f, from, 0f), Around(yaw, 0.7f * reach, from + 0.5f * reach), Around(yaw + 25f, reach, from + 1.4f * reach)],
            t => 0.2f * (1f - t) + 0.02f, sides, capped: false).Paint(wood);
        Mesh Build(int sides) =>
            Of(Trunk(6.5f, 0.34f, sides, wood, taper: 0.1f), Limb(0f, 2f, 2.3f, sides), Limb(140f, 2.8f, 2f, sides), Limb(250f, 3.8f, 1.5f, sides));

        return new Model(Build(5), WorldMaterials.Matt) { FarMesh = Build(3), IsScatter = true };
    }

    public static Model Bush(Color leaves, Color? blossom = null)
    {
        // The shading runs from 0 to 1.6 for the whole bush and not for each clump, so that clumps
        // of different heights match in colour where they meet.
        Form Clump(float radius, Vector3 at) => Crown(Shapes.Icosphere(radius, 0).Move(at).Displace(0.2f, 1.3f), leaves, 0f, 1.6f);
        Form[] clumps = [Clump(1.05f, new(0f, 0.6f, 0f)), Clump(0.75f, new(0.95f, 0.35f, 0.3f)), Clump(0.7f, new(-0.7f, 0.3f, -0.6f))];
        // Without a blossom colour the range is empty, so the fallback to the leaf colour only
        // satisfies the type. Steps of 137 degrees keep the seven flowers from lining up, while
        // they move outwards from 0.45 to 0.93 and down from 1.5 to 0.84.
        var flowers = Enumerable.Range(0, blossom is null ? 0 : 7)
            .Select(i => Gem(0.17f, 3).Move(Around(i * 137f, 0.45f + 0.08f * i, 1.5f - 0.11f * i)).Paint(blossom ?? leaves));
        return new Model(Of([.. clumps, .. flowers]), WorldMaterials.Tree)
        {
            FarMesh = Of(Crown(Gem(1.3f, 5).Move(0f, 0.35f, 0f), leaves, 0f, 1.6f)),
            FarDistance = 70f,
            MaxDistance = 220f,
            IsScatter = true,
        };
    }

    public static Model Log()
    {
        // The trunk lies along X, so only its two sawn ends have a normal close to that axis; the
        // other faces get bark.
        var trunk = Shapes.Cylinder(new(-1.9f, 0.3f, 0f), new(1.9f, 0.4f, 0f), 0.42f, 6)
            .PaintFaces(face => MathF.Abs(face.Normal.X) > 0.9f ? Paints.Timber : Bark).Flat().Dappled(0.12f);
        return new Model(Of(trunk, Beam(new(0.5f, 0.5f, 0f), new(0.9f, 1.3f, 0.3f), 0.16f, Bark)), WorldMaterials.Matt)
        {
            MaxDistance = 140f,
            IsScatter = true,
        };
    }

    private static Model Conifer(Color needles, bool snowy, float height, float radius, float bare, float girth, Color bark)
    {
        // The near mesh calls this with five ragged tiers and the far mesh with three plain ones.
        IEnumerable<Form> Boughs(int tiers, int points, bool ragged) => Enumerable.Range(0, tiers).Select(tier =>
        {
            var share = tier / (float)tiers;
            // Each tier reaches past the foot of the next, which leaves no gap. For a fir, the
            // lowest runs from 1.4 to 5.46 and the second starts at 3.53. The cap at 1 ends the
            // last tier at the full height.
            var (foot, top) = (float.Lerp(bare, height, 0.92f * share), float.Lerp(bare, height, MathF.Min(share + 1.75f / tiers, 1f)));
            var lit = needles * 1.25f * (0.92f + 0.08f * share);
            var bough = Bough(foot, top, radius * (1f - 0.8f * share), points, ragged, needles * (0.68f + 0.25f * share), lit);
            // Both branches drop the returned form and rely on the bough being changed in place.
            // The far mesh is not cut: only its apex lies above the foot, so white fades down from
            // there.
            if (snowy && ragged)
                UnderSnow(bough, float.Lerp(foot, top, 0.26f));
            else if (snowy)
                bough.Paint(point => point.Y > foot ? Color.White : Color.Lerp(lit, Color.White, 0.22f));
            return bough.Rotate(0f, 47f * tier, 0f).Flat().Dappled(0.07f);
        });

        return new Model(Of([Trunk(bare + 1.5f, girth, 6, bark), .. Boughs(5, 12, ragged: true)]), WorldMaterials.Tree)
        {
            FarMesh = Of([Trunk(bare + 1f, girth, 3, bark), .. Boughs(3, 5, ragged: false)]),
            FarDistance = 65f + 2f * height,
            MaxDistance = ViewDistance,
            IsScatter = true,
        };
    }

    /// <summary>
    /// A ragged bough needs an even number of points, because the last triangle ends at
    /// Rim(points), which must match Rim(0) to close the star. A plain one may have any number,
    /// such as the far mesh's 5.
    /// </summary>
    private static Form Bough(float foot, float top, float radius, int points, bool ragged, Color dark, Color lit)
    {
        Corner Rim(int i) => ragged && i % 2 == 1
            ? new(Around(360f * i / points, 0.72f * radius, foot + 0.13f * (top - foot)), Color.Lerp(dark, lit, 0.25f), default)
            : new(Around(360f * i / points, radius, foot), Color.Lerp(dark, lit, ragged ? 1f : 0.75f), default);

        var (apex, hub) = (new Corner(new(0f, top, 0f), Color.Lerp(dark, lit, 0.3f), default), new Corner(new(0f, foot + 0.2f * (top - foot), 0f)));
        var form = new Form();
        for (var i = 0; i < points; i++)
        {
            form.Triangle(apex, Rim(i), Rim(i + 1));
            // The underside lists its rim corners in the opposite order, so that it faces down.
            // Plain boughs stay open below.
            if (ragged)
                form.Triangle(hub with { Color = dark * 0.6f }, Rim(i + 1) with { Color = dark }, Rim(i) with { Color = dark });
        }

        return form;
    }

    /// <summary>
    /// The cut comes first, so that no face crosses the line and its centre is enough to tell which
    /// side it is on.
    /// </summary>
    private static void UnderSnow(Form bough, float line) => bough.Cut(new(0f, line, 0f), Vector3.Up)
        .Change((Face face) => face.Centre.Y > line ? face.Select(corner => corner with { Color = Color.White }) : face);

    private static Model Broadleaf(Color leaves, Color bark, Vector3 crown, float trunk, float girth, int seed)
    {
        var (heart, top) = (new Vector3(0f, trunk + 1.1f * crown.Y, 0f), trunk + 2.2f * crown.Y);
        Vector3 Lobe(int i) => Around(90f * i + 31f * seed, 0.8f * crown.X, heart.Y - crown.Y * (0.55f - 0.3f * (i % 2)));
        // The ball is scaled before it is moved, or the scale would stretch its offset as well.
        Form Leaves(Form ball, Vector3 at) =>
            Crown(ball.Scale(crown.X, crown.Y, crown.Z).Move(at).Displace(0.16f * crown.X, 0.8f, seed), leaves, trunk, top);

        var lobes = Enumerable.Range(0, 4).SelectMany(i => new[]
        {
            Leaves(Shapes.Icosphere(0.68f, 0).Rotate(20f * i, 50f * i, 0f), Lobe(i)),
            Shapes.Cone(new(0f, 0.65f * trunk, 0f), Lobe(i), 0.5f * girth, 0.2f * girth, 3, capped: false).Paint(bark * 0.8f),
        });
        return new Model(Of([Trunk(heart.Y, girth, 6, bark), Leaves(Shapes.Icosphere(1f, 1), heart), .. lobes]), WorldMaterials.Tree)
        {
            // One larger ball stands in for the heart and the lobes: 1.32 * 1.1 = 1.45 crown
            // widths, against 0.8 + 0.68 = 1.48 for the lobes.
            FarMesh = Of(Trunk(heart.Y, girth, 3, bark), Leaves(Shapes.Icosphere(1.32f, 0).Scale(1.1f, 0.9f, 1.1f), heart - Vector3.Up * 0.4f)),
            FarDistance = 90f,
            MaxDistance = ViewDistance,
            IsScatter = true,
        };
    }

    private static Form Crown(Form form, Color leaves, float foot, float top) =>
        form.Flat().Paint(point => leaves * Maths.Lerp(0.76f, 1.15f, (point.Y - foot) / (top - foot))).Dappled(0.08f);

    // It runs on below the ground, so that a tree on a slope shows no gap.
    private static Form Trunk(float height, float girth, int sides, Color bark, float taper = 0.6f)
    {
        // With more than three sides the foot flares: a girth of 0.5 gives a radius of 0.95 below
        // ground, 0.5 at height 0.8 and 0.3 at the top. The height must exceed 1.6 times the
        // girth.
        Vector2[] profile = sides > 3
            ? [new(1.9f * girth, -1f), new(girth, 1.6f * girth), new(taper * girth, height)]
            : [new(1.4f * girth, -1f), new(taper * girth, height)];
        return Shapes.Lathe(profile, sides).Paint(bark).Flat().Dappled(0.1f);
    }
}
