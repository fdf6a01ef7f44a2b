namespace Veldrun.Engine.Tests;

/// <summary>A wide plane of ground that rises along z by <c>slope</c> metres a metre.</summary>
internal static class SlopedGround
{
    public static MeshCollider Add(float slope)
    {
        var node = Node.Create("Ground");
        node.Layer = Layer.Ground;
        Vector3 Corner(float x, float z) => new(x, z * slope, z);
        return node.Add(new MeshCollider
        {
            Positions = [Corner(-300f, -300f), Corner(-300f, 300f), Corner(300f, 300f), Corner(300f, -300f)],
            Indices = [0, 1, 2, 0, 2, 3],
        });
    }
}
