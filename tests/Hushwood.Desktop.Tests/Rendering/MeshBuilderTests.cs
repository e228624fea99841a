/*
 * Checks mesh building on the CPU, with no window or GPU. One theory runs each primitive through
 * the same geometric checks on size, winding and normals. The facts cover what a builder carries
 * into the finished mesh, which submesh a material slot gets, how edits show in the version and
 * bounds, and which inconsistent arrays are rejected. Sizes and positions that come out of float
 * arithmetic are compared through the nested tolerance comparer.
 */
using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Each row pairs a mesh with its expected full extents, so a radius of 0.5 gives a width of 1,
    /// and the capsule's height of 3 includes its caps. The mirrored box scales X by -1, which
    /// reverses handedness: it passes only if the builder turns the winding round as well.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Primitives => new()
    {
        { "box", MeshPrimitives.Box(new Vector3(1, 2, 3)), new Vector3(1, 2, 3) },
        { "plane", MeshPrimitives.Plane(new Vector2(4, 2)), new Vector3(4, 0, 2) },
        { "cylinder", MeshPrimitives.Cylinder(0.5f, 2f), new Vector3(1, 2, 1) },
        { "cone", MeshPrimitives.Cone(0.5f, 1f), new Vector3(1, 1, 1) },
        { "sphere", MeshPrimitives.Sphere(1f), new Vector3(2, 2, 2) },
        { "capsule", MeshPrimitives.Capsule(0.5f, 3f), new Vector3(1, 3, 1) },
        { "mirrored box", new MeshBuilder { Transform = Matrix4x4.CreateScale(-1, 1, 1) }.Box(Vector3.Zero, Vector3.One).Build(), Vector3.One },
    };

    // The renderer culls by winding, so a triangle wound against its normals would vanish or show its inside.
    [Theory]
    [MemberData(nameof(Primitives))]
    public void TrianglesFaceOutwardAlongTheirNormals(string shape, Mesh mesh, Vector3 size)
    {
        Assert.Equal(size, mesh.Bounds.Size, new VectorTolerance());
        Assert.True(mesh.Indices.Length > 0, shape);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            // The cross product's length is twice the triangle's area, so near zero means corners
            // that coincide or lie in line, with no usable direction.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-7f, $"{shape}: triangle {i / 3} is degenerate");
            foreach (var corner in new[] { mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2] })
                Assert.True(Vector3.Dot(face, mesh.Normals[corner]) > 0f, $"{shape}: triangle {i / 3} winds against its normals");
            // These shapes are convex, so the way from the bounds' centre to a triangle's middle
            // points outwards. A plane's triangles give a dot product of exactly 0, hence >=
            // below.
            var outwards = (a + b + c) / 3f - mesh.Bounds.Center;
            if (outwards.Length() > 1e-4f)
                Assert.True(Vector3.Dot(face, outwards) >= 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
    }

    [Fact]
    public void ComposedMeshesKeepTheirPlacementColourAndSubmeshes()
    {
        var lamp = new MeshBuilder { Color = new Color(1f, 0.5f, 0f) };
        lamp.Cylinder(new Vector3(0, 1, 0), 0.05f, 2f).NextSubMesh();
        lamp.Color = null;
        // The sphere's top is at 2.1 + 0.2 = 2.3, above the cylinder's at 1 + 2 / 2 = 2, so the
        // bounds' maximum shows that the matrix was applied.
        lamp.Add(MeshPrimitives.Sphere(0.2f), Matrix4x4.CreateTranslation(0, 2.1f, 0));

        var mesh = lamp.Build("lamp");

        Assert.Equal(2, mesh.SubMeshes.Count);
        Assert.Equal(mesh.Indices.Length, mesh.SubMeshes[0].IndexCount + mesh.SubMeshes[1].IndexCount);
        Assert.Equal(mesh.SubMeshes[0].IndexCount, mesh.SubMeshes[1].IndexStart);
        Assert.Equal(new Vector3(0, 2.3f, 0), mesh.Bounds.Max with { X = 0, Z = 0 }, new VectorTolerance());
        Assert.Equal(new Color(1f, 0.5f, 0f), mesh.Colors![mesh.Indices[0]]);
        // The last index belongs to the sphere, added with no colour set: it reads white beside
        // coloured vertices.
        Assert.Equal(Color.White, mesh.Colors[mesh.Indices[^1]]);
    }

    [Fact]
    public void MaterialSlotsPastTheLastSubmeshDrawTheLastOneAgain()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).NextSubMesh().Sphere(Vector3.UnitY, 0.5f).Build();

        Assert.Equal(mesh.SubMeshes[0], mesh.SubMeshForMaterial(0));
        Assert.Equal(mesh.SubMeshes[1], mesh.SubMeshForMaterial(1));
        Assert.Equal(mesh.SubMeshes[1], mesh.SubMeshForMaterial(2));
    }

    [Fact]
    public void EveryChangeBumpsTheVersionSoTheRendererUploadsAgain()
    {
        var mesh = MeshPrimitives.Box(Vector3.One);
        // Add returns false for a version already seen, so going back to an earlier number fails
        // too.
        var seen = new HashSet<int> { mesh.Version };

        mesh.SetColors(new Color[mesh.VertexCount]);
        Assert.True(seen.Add(mesh.Version));
        mesh.SetSmoothedNormals(mesh.Normals);
        Assert.True(seen.Add(mesh.Version));
        mesh.Positions[0] = new Vector3(5, 5, 5);
        // Writing into the array directly bypasses the setters; this call bumps the version and
        // brings the bounds up to date.
        mesh.MarkChanged();
        Assert.True(seen.Add(mesh.Version));
        Assert.Equal(new Vector3(5, 5, 5), mesh.Bounds.Max);
    }

    [Fact]
    public void InconsistentDataIsRefused()
    {
        var mesh = MeshPrimitives.Plane(Vector2.One);

        // In turn: an index past the last vertex, an incomplete triangle, a submesh of 6 indices
        // over 3, too few colours, and fewer normals than positions.
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 4]));
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1, 2], [new SubMesh(0, 6)]));
        Assert.Throws<ArgumentException>(() => mesh.SetColors(new Color[3]));
        Assert.Throws<ArgumentException>(() => mesh.SetVertices(new Vector3[3], new Vector3[2], new Vector2[3]));
    }

    private sealed class VectorTolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Vectors within tolerance may differ in their bits, so a constant is the hash that keeps
        /// equal values equal.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
