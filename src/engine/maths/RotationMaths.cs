namespace Veldrun.Engine;

/// <summary>Rotations in degrees. Positive yaw turns right, positive pitch dips the nose, positive roll leans left.</summary>
public static class RotationMaths
{
    extension(Quaternion rotation)
    {
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The four components, copied one by one: precompiled code that inlines the framework's reinterpreting cast is turned down on machines with AVX.</summary>
        public Vector4 ToVector4() => new(rotation.X, rotation.Y, rotation.Z, rotation.W);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var forward = rotation * Vector3.Forward;
                var right = rotation * Vector3.Right;
                var level = forward.Flat.Length();
                var pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are the same turn; it is all given to yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, (rotation * Vector3.Up).Y))
                    : (MathF.Atan2(-right.Z, right.X), 0f);
                return new Vector3(FullTurnDegrees(pitch), FullTurnDegrees(yaw), FullTurnDegrees(roll));
            }
        }

        /// <summary>
        /// Written out rather than the framework's transform, whose precompiled code is turned down on machines with
        /// fused multiply-add; unfused, it also rounds the same on every machine.
        /// </summary>
        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            // v + w t + q x t, where t = 2 q x v.
            var tx = 2f * (turn.Y * vector.Z - turn.Z * vector.Y);
            var ty = 2f * (turn.Z * vector.X - turn.X * vector.Z);
            var tz = 2f * (turn.X * vector.Y - turn.Y * vector.X);
            return new Vector3(
                vector.X + turn.W * tx + (turn.Y * tz - turn.Z * ty),
                vector.Y + turn.W * ty + (turn.Z * tx - turn.X * tz),
                vector.Z + turn.W * tz + (turn.X * ty - turn.Y * tx));
        }

        /// <summary>Rolls first, then pitches, then yaws.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.DegToRad, pitch * Maths.DegToRad, roll * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis)
        {
            var unit = axis.Normalized;
            return unit == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegToRad);
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>Turns z onto <paramref name="forward"/>; a zero forward gives no rotation.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest rotation that turns one direction onto another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(a, b);
            return cosine < -0.999999f
                ? Quaternion.AngleAxis(180f, a.Perpendicular)
                : Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1f + cosine));
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = from.Inverted * to;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Quaternion.Angle(from, to);
            return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
        }
    }

    private static float FullTurnDegrees(float radians)
    {
        // Rounding noise just below zero must not read as a whole turn.
        var degrees = radians * Maths.RadToDeg;
        return degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
