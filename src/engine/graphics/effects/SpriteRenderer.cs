namespace Veldrun.Engine;

/// <summary>A flat picture in its node's x-y plane, seen from either side. It reads correctly looking along the node's z.</summary>
public sealed class SpriteRenderer : QuadRenderer
{
    public SpriteRenderer() => Material = new Material(ShaderKind.Transparent);

    public Texture? Texture
    {
        get => Material?.Texture;
        init => Material!.Texture = value;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Metres, before the node's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Turns to face the eye, whatever the node's rotation.</summary>
    public bool Billboard { get; init; }

    public override void Build(QuadBatch quads, Pose eye)
    {
        var rotation = Billboard ? eye.Rotation : Transform.Rotation;
        var half = Size * Transform.WorldScale.AsVector2() / 2f;
        var (right, up) = (rotation * Vector3.Right * half.X, rotation * Vector3.Up * half.Y);
        quads.Add(Transform.Position, right, up, Color, Vector2.Zero, Vector2.One);
    }
}
