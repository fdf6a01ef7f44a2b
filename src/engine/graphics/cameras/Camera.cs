namespace Veldrun.Engine;

/// <summary>The eye through which the world is drawn, looking along its node's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Shots are framed for this shape of window; wider ones show more to the sides, narrower ones more above.</summary>
    public const float FramedAspect = 9f / 16f;

    private static readonly SceneFavourite<Camera> Present = new();

    /// <summary>The active scene's camera; failing that, the one enabled last.</summary>
    public static Camera? Main => Present.Current;

    /// <summary>Degrees from the bottom of the picture to the top.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; init; } = 0.3f;

    public float FarPlane { get; init; } = 4000f;

    /// <summary>Half the picture's width and height, one metre in front of an eye with that field of view.</summary>
    public static Vector2 HalfExtents(float fieldOfView)
    {
        var aspect = (float)Screen.Width / Math.Max(1, Screen.Height);
        var halfHeight = MathF.Tan(fieldOfView * Maths.DegToRad / 2f) * MathF.Max(1f, FramedAspect / aspect);
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    /// <summary>Pixels from the bottom left in x and y, and metres in front of the camera in z (negative behind it).</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Transform.Rotation.Inverted * (point - Transform.Position);
        var depth = MathF.Abs(local.Z) < 1e-5f ? 1e-5f : local.Z;
        var centred = new Vector2(local.X, local.Y) / (HalfExtents(FieldOfView) * depth);
        return new Vector3((centred + Vector2.One) / 2f * new Vector2(Screen.Width, Screen.Height), local.Z);
    }

    protected override void OnEnable() => Present.Add(this);

    protected override void OnDisable() => Present.Remove(this);
}
