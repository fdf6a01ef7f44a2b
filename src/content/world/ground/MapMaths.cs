namespace Veldrun.Content.World;

/// <summary>Shorthand for working on the map, where a place is a world position's x and z.</summary>
internal static class MapMaths
{
    extension(Vector3 position)
    {
        public Vector2 OnMap => new(position.X, position.Z);
    }

    extension(Vector2 place)
    {
        public Vector3 AtHeight(float height) => new(place.X, height, place.Y);

        /// <summary>Noise in about -1..1 whose largest features are <paramref name="size"/> metres across.</summary>
        public float Mottle(float size, int seed, int octaves = 2) => 1.4f * Noise.Fractal(new Vector3(place / size, 0.5f), octaves, seed);

        public float DistanceToSegment(Vector2 from, Vector2 to)
        {
            var along = Maths.Clamp01(Vector2.Dot(place - from, to - from) / MathF.Max(Vector2.DistanceSquared(from, to), 1e-4f));
            return Vector2.Distance(place, Vector2.LerpUnclamped(from, to, along));
        }
    }

    /// <summary>Eases from 0 to 1 as the value goes from one bound to the other, which may be the smaller.</summary>
    public static float Ease(float from, float to, float value) => Maths.SmoothStep(0f, 1f, (value - from) / (to - from));
}
