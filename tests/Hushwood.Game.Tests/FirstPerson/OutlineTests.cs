/*
 * Checks the child object that Outline builds around a rendered mesh, above all the smoothed
 * normals on its copy of that mesh. Outlined sets up an object with a renderer and an outline that
 * is not built yet; each test then calls Create and inspects the result. Vertices at exactly the
 * same position are expected to share one averaged normal, while positions and indices stay those
 * of the source. Recalculate is only effective after Create and must keep the existing child.
 */
using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.FirstPerson;

public class OutlineTests
{
    /// <summary>
    /// Each component of a unit vector along a cube's diagonal, about 0.577. It is what normalising
    /// the sum of three perpendicular unit normals gives.
    /// </summary>
    private static readonly float Diagonal = 1f / MathF.Sqrt(3f);

    private static Outline Outlined(RunnerWorld world, Mesh mesh)
    {
        var thing = world.Create("Chest");
        // Placed off the origin, so that the zero position checked on the child is clearly a local
        // one.
        thing.Transform.Position = new Vector3(2f, 0f, 1f);
        thing.AddComponent(new MeshRenderer().With(mesh, new Material("wood", Color.White)));
        return thing.AddComponent(new Outline());
    }

    private static Mesh Triangles(Vector3[] positions, Vector3[] normals)
    {
        var mesh = new Mesh("hand made");
        mesh.SetVertices(positions, normals, new Vector2[positions.Length]);
        // Indices simply count up, so each three vertices form a triangle and none is shared
        // through the index list. Callers must pass as many normals as positions, in multiples of
        // three.
        mesh.SetIndices(Enumerable.Range(0, positions.Length).Select(i => (ushort)i).ToArray());
        return mesh;
    }

    [Fact]
    public void Create_builds_a_hidden_able_child_whose_cube_copy_points_every_corner_along_its_diagonal()
    {
        using var world = new RunnerWorld();
        var cube = MeshPrimitives.Box(new Vector3(2f));
        // Four vertices for each of six faces means that every corner exists three times with
        // different normals, which is what the smoothing has to bring together.
        Assert.Equal(24, cube.VertexCount);
        var outline = Outlined(world, cube);
        Assert.False(outline.Created);

        outline.Create();

        var child = outline.outlineObject!;
        Assert.True(outline.Created);
        Assert.True(outline.Visible);
        Assert.Equal("Outline", child.Name);
        Assert.Same(outline.GameObject, child.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.Transform.LocalRotation);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        var renderer = outline.outlineRenderer!;
        Assert.Equal(["OutlineMask", "OutlineFill"], renderer.Materials.Select(m => m.Name));
        // Same, not equal: the renderer must use the loaded material itself, so a change to that
        // resource also reaches the outline.
        Assert.Same(world.Runtime.Resources.Load<Material>("Materials/OutlineFill"), renderer.Materials[1]);
        var copy = renderer.Mesh!;
        Assert.Equal("Outline (Procedural)", copy.Name);
        Assert.Equal(cube.Positions, copy.Positions);
        Assert.Equal(cube.Indices, copy.Indices);
        for (var i = 0; i < cube.VertexCount; i++)
        {
            var corner = cube.Positions[i];
            // The signs of the position pick the corner's diagonal: (1, -1, 1) expects (0.577,
            // -0.577, 0.577).
            var expected = new Vector3(MathF.Sign(corner.X), MathF.Sign(corner.Y), MathF.Sign(corner.Z)) * Diagonal;
            Assert.True(Vector3.Distance(expected, copy.SmoothedNormals![i]) < 1e-6f, $"vertex {i} at {corner}: {copy.SmoothedNormals[i]}");
            Assert.True(Vector3.Distance(cube.Normals[i], copy.Normals[i]) < 1e-6f, $"vertex {i}: normal from the triangles");
        }

        outline.Visible = false;
        Assert.False(child.ActiveSelf);
    }

    /// <summary>
    /// Each entry holds a name, positions, source normals and the expected result. The first
    /// triangle lies flat, yet its vertices keep X, Y and Z normals, so smoothing starts from the
    /// given normals and not from the triangle. In the second, the sums are zero and must stay
    /// zero; normalising them would give NaN and fail the distance check. In the third, only (1, 0,
    /// 0) occurs twice, so its X and Y normals become (0.707, 0.707, 0), while 0.3 and the next
    /// float up remain separate.
    /// </summary>
    public static TheoryData<string, Vector3[], Vector3[], Vector3[]> Groupings() => new()
    {
        {
            "no shared position keeps the normals",
            [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f)],
            [Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ],
            [Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ]
        },
        {
            "opposite normals at one position cancel",
            [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY],
            [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero]
        },
        {
            "positions one rounding step apart stay apart",
            [new(MathF.BitIncrement(0.3f), 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0.3f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 2f)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
            [Vector3.UnitY, Vector3.Normalize(Vector3.UnitX + Vector3.UnitY), Vector3.UnitZ, Vector3.UnitX, Vector3.Normalize(Vector3.UnitX + Vector3.UnitY), Vector3.UnitX]
        },
    };

    [Theory]
    [MemberData(nameof(Groupings))]
    public void Only_vertices_at_exactly_one_position_share_their_normal(string what, Vector3[] positions, Vector3[] normals, Vector3[] smoothed)
    {
        using var world = new RunnerWorld();
        var outline = Outlined(world, Triangles(positions, normals));

        outline.Create();

        var copy = outline.outlineFilter!.Mesh!.SmoothedNormals!;
        for (var i = 0; i < smoothed.Length; i++)
            Assert.True(Vector3.Distance(smoothed[i], copy[i]) < 1e-6f, $"{what}: vertex {i} is {copy[i]}, not {smoothed[i]}");
    }

    [Fact]
    public void Two_submeshes_become_one_holding_all_their_triangles_in_order()
    {
        using var world = new RunnerWorld();
        // Two boxes of different size and place in separate submeshes, so that lost or reordered
        // triangles would show in the index comparison.
        var source = new MeshBuilder().Box(Vector3.Zero, Vector3.One).NextSubMesh().Box(new Vector3(0f, 1f, 0f), new Vector3(0.5f)).Build("two parts");
        Assert.Equal(2, source.SubMeshes.Count);
        var outline = Outlined(world, source);

        outline.Create();

        var copy = outline.outlineFilter!.Mesh!;
        // The one submesh must start at index 0 and span the whole list; a shorter one would leave
        // the second box without an outline.
        Assert.Equal(new SubMesh(0, source.Indices.Length), Assert.Single(copy.SubMeshes));
        Assert.Equal(source.Indices, copy.Indices);
    }

    [Fact]
    public void Recalculate_follows_the_new_shape_and_leaves_the_child_its_materials_and_visibility()
    {
        using var world = new RunnerWorld();
        var outline = Outlined(world, MeshPrimitives.Box(Vector3.One));
        outline.Recalculate(); // not built yet: nothing
        // Without a child there is nothing to show, so setting Visible has no effect and it still
        // reads false.
        outline.Visible = true;
        Assert.False(outline.Visible);
        outline.Create();
        // Hidden before the recalculation, because an outline that is visible anyway could not
        // reveal that rebuilding had switched it on.
        outline.Visible = false;
        var child = outline.outlineObject;
        // Copied into an array so that the later comparison is against the materials as they were,
        // not against the same live list.
        var materials = outline.outlineRenderer!.Materials.ToArray();

        var sphere = MeshPrimitives.Sphere(0.5f);
        outline.GameObject.GetComponent<MeshRenderer>()!.Mesh = sphere;
        outline.Recalculate();

        Assert.Equal(sphere.Positions, outline.outlineFilter!.Mesh!.Positions);
        Assert.Same(child, outline.outlineObject);
        // A rebuild that added a second child instead of reusing the first would be caught here.
        Assert.Single(outline.GameObject.Children);
        Assert.Equal(materials, outline.outlineRenderer.Materials);
        Assert.False(outline.Visible);
    }
}
