using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// The outline of an interactive object: a child named "Outline" drawing a copy of the object's
/// mesh with the mask material, then the fill material. The copy carries, as its smoothed normals,
/// each vertex's normal averaged over every vertex at exactly the same position, so the fill can
/// widen the silhouette without splitting at hard edges. Built once by the level builder, which
/// hides it before play; the interaction ray only shows and hides it.
/// </summary>
public sealed class Outline : Behaviour
{
    internal const string ChildName = "Outline";
    internal const string MeshName = "Outline (Procedural)";
    internal const string MaskMaterial = "Materials/OutlineMask";
    internal const string FillMaterial = "Materials/OutlineFill";
    private const float ShortestSum = 0.00001f;

    internal GameObject? outlineObject;

    // This engine's renderer holds its mesh itself: the mesh holder and the renderer are one component.
    internal MeshRenderer? outlineFilter;
    internal MeshRenderer? outlineRenderer;

    public bool Created => outlineObject is not null;

    /// <summary>Whether the outline shows; false, and not settable, before it is built.</summary>
    public bool Visible
    {
        get => outlineObject?.ActiveSelf ?? false;
        set => outlineObject?.SetActive(value);
    }

    /// <summary>Builds the child, its mesh and its two materials. Run it once: a second run leaves the first child behind.</summary>
    public void Create()
    {
        outlineObject = GameObject.CreateChild(ChildName);
        var transform = outlineObject.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        outlineFilter = outlineObject.AddComponent(new MeshRenderer());
        if (SourceMesh is { } source) outlineFilter.Mesh = Build(source);
        outlineRenderer = outlineFilter;
        var resources = Runtime.Resources;
        if (resources.Load<Material>(MaskMaterial) is { } mask) outlineRenderer.Materials.Add(mask);
        if (resources.Load<Material>(FillMaterial) is { } fill) outlineRenderer.Materials.Add(fill);
    }

    /// <summary>Rebuilds the outline mesh from the object's current mesh; the child and its materials stay.</summary>
    public void Recalculate()
    {
        if (outlineFilter is null || SourceMesh is not { } source) return;
        outlineFilter.Mesh = Build(source);
    }

    private Mesh? SourceMesh => GameObject.GetComponent<MeshRenderer>()?.Mesh;

    private static Mesh Build(Mesh source)
    {
        var count = source.VertexCount;
        var mesh = new Mesh(MeshName);
        mesh.SetVertices((Vector3[])source.Positions.Clone(), new Vector3[count], new Vector2[count]);
        mesh.SetIndices(AllTriangles(source));
        mesh.RecalculateNormals();
        mesh.SetSmoothedNormals(CalculateNormals(source));
        return mesh;
    }

    /// <summary>The triangles of every submesh, one after another in submesh order.</summary>
    private static ushort[] AllTriangles(Mesh source)
    {
        var total = 0;
        foreach (var sub in source.SubMeshes) total += sub.IndexCount;
        var indices = new ushort[total];
        var at = 0;
        foreach (var sub in source.SubMeshes)
        {
            Array.Copy(source.Indices, sub.IndexStart, indices, at, sub.IndexCount);
            at += sub.IndexCount;
        }
        return indices;
    }

    private static Vector3[] CalculateNormals(Mesh mesh)
    {
        var positions = mesh.Positions;
        var groups = new Dictionary<Vector3, List<int>>();
        var order = new List<List<int>>();
        for (var i = 0; i < positions.Length; i++)
        {
            if (!groups.TryGetValue(positions[i], out var group))
            {
                groups.Add(positions[i], group = new List<int>());
                order.Add(group);
            }
            group.Add(i);
        }
        var result = (Vector3[])mesh.Normals.Clone();
        foreach (var group in order)
        {
            if (group.Count < 2) continue;
            var sum = Vector3.Zero;
            foreach (var index in group) sum += mesh.Normals[index];
            var length = sum.Length();
            var smoothed = length > ShortestSum ? sum / length : Vector3.Zero;
            foreach (var index in group) result[index] = smoothed;
        }
        return result;
    }
}
