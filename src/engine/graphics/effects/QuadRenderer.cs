namespace Veldrun.Engine;

/// <summary>A renderer that lays out its own quads afresh for each picture.</summary>
public abstract class QuadRenderer : Renderer
{
    public abstract void Build(QuadBatch quads, Pose eye);
}
