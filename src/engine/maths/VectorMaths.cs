namespace Veldrun.Engine;

/// <summary>Directions and safe operations in the engine's left-handed space: x right, y up, z forward.</summary>
public static class VectorMaths
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1f, 0f, 0f);

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0f, -1f, 0f);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>The unit vector, or zero when this is too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : Vector3.Zero;

        /// <summary>The horizontal part.</summary>
        public Vector3 Flat => new(vector.X, 0f, vector.Z);

        public Vector3 WithX(float x) => new(x, vector.Y, vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);

        /// <inheritdoc cref="Vector4.LerpUnclamped"/>
        public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;

        /// <summary>Each axis by its own amount.</summary>
        public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, Vector3 t) => from * (Vector3.One - t) + to * t;

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public Vector3 ProjectOnPlane(Vector3 normal)
        {
            var unit = normal.Normalized;
            return vector - unit * Vector3.Dot(vector, unit);
        }

        /// <summary>Some unit vector at a right angle to this one.</summary>
        public Vector3 Perpendicular =>
            Vector3.Cross(MathF.Abs(vector.Normalized.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ, vector).Normalized;

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(current, target);
            return distance <= maxStep || distance == 0f ? target : current + (target - current) * (maxStep / distance);
        }

        /// <summary>Turns the direction and blends the length; <paramref name="t"/> is clamped.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            t = Maths.Clamp01(t);
            if (from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero)
                return Vector3.LerpUnclamped(from, to, t);

            var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Maths.Lerp(from.Length(), to.Length(), t);
        }

        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero when this is too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : Vector2.Zero;

        /// <inheritdoc cref="Vector4.LerpUnclamped"/>
        public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from * (1f - t) + to * t;

        public Vector2 WithX(float x) => new(x, vector.Y);

        public Vector2 WithY(float y) => new(vector.X, y);
    }

    extension(Vector4 vector)
    {
        /// <summary>
        /// The framework's lerp, unfused: its precompiled code is turned down on machines with fused multiply-add, and
        /// there it rounds differently. Exact at both ends.
        /// </summary>
        public static Vector4 LerpUnclamped(Vector4 from, Vector4 to, float t) => from * (1f - t) + to * t;
    }
}
