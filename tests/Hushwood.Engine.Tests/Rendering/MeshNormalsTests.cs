using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Engine.Tests.Rendering;

public class MeshNormalsTests
{
    [Fact]
    public void Normals_from_triangles_weigh_each_face_by_its_area_and_leave_loose_vertices_at_zero()
    {
        // A fold along the X axis: a 1 × 1 square lying flat and a 1 × 2 one standing up behind it, sharing the edge.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(0, 0, -1), new(1, 0, -1), new(0, 2, 0), new(1, 2, 0), new(5, 5, 5)];
        var mesh = new Mesh("fold");
        mesh.SetVertices(positions, new Vector3[positions.Length], new Vector2[positions.Length]);
        // Clockwise seen from the front: up for the floor square, towards -Z for the wall.
        mesh.SetIndices([0, 1, 2, 1, 3, 2, 0, 4, 1, 1, 4, 5]);

        mesh.RecalculateNormals();

        Assert.Equal(Vector3.UnitY, mesh.Normals[2]);
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[4]);
        var shared = mesh.Normals[0];
        Assert.Equal(1f, shared.Length(), 5);
        Assert.True(-shared.Z > shared.Y, $"the larger wall face weighs more at the fold: {shared}");
        Assert.Equal(Vector3.Zero, mesh.Normals[6]);
    }
}
