using System.Runtime.CompilerServices;

namespace Veldrun.Desktop;

/// <summary>
/// A few cumulus clouds, one above another, each a heap of melted spheres on a flat base. Red is the light on a cloud with the
/// sun to its left, green with the sun to its right, and alpha its cover.
/// </summary>
internal static class CloudAtlas
{
    public const int Pictures = 5;
    public const float Aspect = (float)Height / Width;

    private const int Width = 512, Height = 224;
    private const float BaseLine = 14f;

    /// <summary>Pixels over which one sphere melts into the next.</summary>
    private const float Melt = 6.5f;

    private static readonly Vector3 LeftSun = Vector3.Normalize(new Vector3(-0.7f, 0.75f, 0.3f));
    private static readonly Vector3 RightSun = LeftSun with { X = -LeftSun.X };
    private static readonly Task<Texture> Painting = Task.Run(Paint);

    public static Texture Texture => Painting.Result;

    /// <summary>Starts the painting on another thread, so that the first sky need not wait for it.</summary>
    public static void Prepare() => _ = Painting;

    private static Texture Paint()
    {
        var texture = new Texture(Width, Height * Pictures) { Wrap = TextureWrap.Clamp };
        for (var picture = 0; picture < Pictures; picture++)
        {
            var heap = new Sample[Width * Height];
            foreach (var puff in Puffs(new SeededRandom(picture + 11), tallest: 44f + picture * 3 % Pictures * 9f))
                Pile(heap, puff);

            for (var i = 0; i < heap.Length; i++)
                texture.Pixels[picture * heap.Length + i] = Light(heap[i], y: i / Width);
        }

        return texture;
    }

    /// <summary>A row of spheres that swells towards its peak, each with smaller ones budding from its top.</summary>
    private static IEnumerable<Puff> Puffs(SeededRandom random, float tallest)
    {
        var peak = random.Range(0.38f, 0.62f) * Width;
        for (float x = 46f, radius; x < Width - 46f; x += radius * random.Range(0.55f, 0.85f))
        {
            var swell = 1f - MathF.Abs(x - peak) / (x < peak ? peak : Width - peak);
            radius = 15f + tallest * swell * random.Range(0.35f, 0.85f);
            var root = new Puff(new Vector3(x, BaseLine + radius * random.Range(0.25f, 0.75f), random.Range(-8f, 8f) - radius * 0.4f), radius);
            foreach (var puff in Budding(root, random, generations: 2))
                yield return puff;
        }
    }

    private static IEnumerable<Puff> Budding(Puff parent, SeededRandom random, int generations)
    {
        yield return parent;
        for (var i = 0; generations > 0 && i < 4; i++)
        {
            var (up, across) = MathF.SinCos(random.Range(0f, MathF.PI));
            var outward = new Vector3(across * 1.1f, up, random.Range(0f, 0.9f)).Normalized;
            var bud = new Puff(parent.Centre + outward * (parent.Radius * 0.74f), parent.Radius * random.Range(0.36f, 0.56f));
            foreach (var puff in Budding(bud, random, generations - 1))
                yield return puff;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pile(Sample[] heap, Puff puff)
    {
        var (centre, radius) = puff;
        for (var y = Math.Max(0, (int)(centre.Y - radius)); y <= Math.Min(Height - 1, centre.Y + radius); y++)
        {
            for (var x = Math.Max(0, (int)(centre.X - radius)); x <= Math.Min(Width - 1, centre.X + radius); x++)
            {
                var offset = new Vector2(x - centre.X, y - centre.Y);
                var inside = radius - offset.Length();
                if (inside <= 0f)
                    continue;

                var bulge = MathF.Sqrt(MathF.Max(0f, radius * radius - offset.LengthSquared()));
                var weight = MathF.Exp((centre.Z + bulge) / Melt) * MathF.Min(1f, inside / Melt);
                ref var sample = ref heap[y * Width + x];
                sample.Normal += new Vector3(offset, bulge) * (weight / radius);
                sample.Depth += MathF.Min(inside, Melt);
            }
        }
    }

    private static Color Light(Sample sample, int y)
    {
        var normal = sample.Depth > 0f ? Vector3.Normalize(sample.Normal) : Vector3.Up;
        var aboveBase = Maths.InverseLerp(BaseLine - 6f, BaseLine + 62f, y);
        var cover = Maths.SmoothStep(0f, 1f, sample.Depth / Melt) * Maths.SmoothStep(0f, 1f, Maths.InverseLerp(3f, BaseLine + 6f, y));
        return new Color(From(LeftSun), From(RightSun), 0f, cover);

        float From(Vector3 sun) => Maths.SmoothStep(0f, 1f, Vector3.Dot(normal, sun) * 0.48f + aboveBase * 0.55f + 0.08f);
    }

    private readonly record struct Puff(Vector3 Centre, float Radius);

    /// <summary>The spheres over one pixel: their normals, the nearest counting most, and how far inside them it lies.</summary>
    private struct Sample
    {
        public Vector3 Normal;
        public float Depth;
    }
}
