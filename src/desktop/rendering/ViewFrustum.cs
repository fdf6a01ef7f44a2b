/*
 * Copies a camera's pose, clip distances and field of view once, in the constructor, so that later
 * camera changes leave this view as it was. The axes and half extents, the picture's half size at
 * depth one, feed the rays, the matrix and both visibility tests. Those tests ignore the near and
 * far planes.
 */
namespace Veldrun.Desktop;

/// <summary>The part of the world that the camera sees in this frame.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector2 _halfExtents;
    private readonly Vector2 _slack;
    private readonly float _near;
    private readonly float _far;

    public ViewFrustum(Camera camera)
    {
        Eye = new Pose(camera.Transform.Position, camera.Transform.Rotation);
        (Right, Up, Forward) = (Eye.Rotation * Vector3.Right, Eye.Rotation * Vector3.Up, Eye.Rotation * Vector3.Forward);
        (_near, _far) = (camera.NearPlane, camera.FarPlane);
        _halfExtents = Camera.HalfExtents(camera.FieldOfView);
        // The length of each side plane's unnormalised normal, which scales a sphere's radius to
        // match: a half extent of 0.75 gives 1.25.
        _slack = Vector2.SquareRoot(Vector2.One + _halfExtents * _halfExtents);
        // Exact at the picture's middle, where a small angle equals its tangent.
        PixelsPerRadian = Screen.Height / (2f * _halfExtents.Y);
    }

    public Pose Eye { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public float PixelsPerRadian { get; }

    /// <summary>The vectors that reach the picture's right edge, its top and its middle, one metre out.</summary>
    public (Vector4 Right, Vector4 Up, Vector4 Forward) Rays =>
        (new(Right * _halfExtents.X, 0f), new(Up * _halfExtents.Y, 0f), new(Forward, 0f));

    /// <summary>The world is left-handed, and so is OpenGL's clip space: projecting straight into it is all the mirroring needed.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Eye.Position) * Matrix4x4.CreateFromQuaternion(Eye.Rotation.Inverted);
            // Vectors are rows, so M34 copies depth into w. With near 1 and far 3, M33 is 2 and
            // M43 is -3: depth 1 lands on -1, depth 3 on 1.
            var projection = new Matrix4x4
            {
                M11 = 1f / _halfExtents.X,
                M22 = 1f / _halfExtents.Y,
                M33 = (_far + _near) / (_far - _near),
                M34 = 1f,
                M43 = -2f * _far * _near / (_far - _near),
            };
            return view * projection;
        }
    }

    public bool Sees(Vector3 centre, float radius)
    {
        var offset = centre - Eye.Position;
        var depth = Vector3.Dot(offset, Forward);
        return depth > -radius
            && MathF.Abs(Vector3.Dot(offset, Right)) < depth * _halfExtents.X + radius * _slack.X
            && MathF.Abs(Vector3.Dot(offset, Up)) < depth * _halfExtents.Y + radius * _slack.Y;
    }

    public bool Sees(in Bounds bounds)
    {
        var (offset, extents) = (bounds.Center - Eye.Position, bounds.Extents);
        var (wide, high) = (Forward * _halfExtents.X, Forward * _halfExtents.Y);
        return Reaches(Forward) && Reaches(wide - Right) && Reaches(wide + Right) && Reaches(high - Up) && Reaches(high + Up);

        // Tests the box corner furthest along the inward normal. Only the sign matters, so the
        // normal needs no unit length.
        bool Reaches(Vector3 inward) => Vector3.Dot(offset, inward) + Vector3.Dot(extents, Vector3.Abs(inward)) > 0f;
    }

    public float DistanceTo(in Bounds bounds) => Vector3.Distance(bounds.ClosestPoint(Eye.Position), Eye.Position);
}
