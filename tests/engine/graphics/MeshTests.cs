/*
 * Takes one mesh through letting its arrays go and getting them back. In between, its counts,
 * submesh and bounds still answer, while reading the positions, cloning and marking it changed
 * throw.
 */
namespace Veldrun.Engine.Tests;

public sealed class MeshTests
{
    [Fact]
    public void AMeshThatLetItsArraysGoStillDrawsFromItsCountsAndCannotBeEditedUntilItHasThemBack()
    {
        Vector3[] positions = [new(0f, 0f, 0f), new(4f, 0f, 0f), new(0f, 2f, 1f)];
        var mesh = new Mesh { Name = "Sheet", Positions = positions, Uvs = new Vector2[3], Indices = [0, 1, 2, 2, 1, 0], IsDrawnOnly = true };
        // Taken while the arrays are there, to compare with the answer once they are gone.
        var bounds = mesh.Bounds;
        Assert.False(mesh.Clone().IsDrawnOnly);

        mesh.ForgetArrays();

        Assert.False(mesh.HasArrays);
        Assert.Equal((3, 6, 2), (mesh.VertexCount, mesh.IndexCount, mesh.TriangleCount));
        Assert.Equal(new SubMesh(0, 6), mesh.GetSubMesh(0));
        Assert.Equal(bounds, mesh.Bounds);
        Assert.Contains("Sheet", Assert.Throws<InvalidOperationException>(() => mesh.Positions).Message);
        Assert.Throws<InvalidOperationException>(mesh.Clone);
        Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
        // Arrays that do not fit are refused: two positions and no Uvs, where the mesh was made
        // with three of each.
        Assert.Throws<ArgumentException>(() => mesh.RestoreArrays(positions[..2], [], [], [], [0, 1, 2, 2, 1, 0]));

        mesh.RestoreArrays(positions, [], [], new Vector2[3], [0, 1, 2, 2, 1, 0]);
        // The mesh takes the given array itself, not a copy.
        Assert.Same(positions, mesh.Positions);
        Assert.Equal(6, mesh.Indices.Length);
        mesh.MarkChanged();
    }
}
