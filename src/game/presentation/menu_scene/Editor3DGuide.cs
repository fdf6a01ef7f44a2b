namespace Presentation.MenuScene;

/// <summary>Carries a mesh to lay a scene out against. The game itself never draws it.</summary>
public sealed class Editor3DGuide : Component
{
    public Mesh? GuideMesh { get; init; }

    public Color GuideColor { get; init; } = Color.White.WithAlpha(0.5f);

    public Vector3 GuideScale { get; init; } = Vector3.One;
}
