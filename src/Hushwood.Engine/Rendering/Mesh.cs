using System.Numerics;

namespace Hushwood.Engine.Rendering;

/// <summary>
/// Triangle geometry: per-vertex positions, normals and texture coordinates, optional colours and
/// smoothed normals, and 16-bit indices split into submeshes (one per material). Triangles wind
/// clockwise seen from their front, so a face's normal is <c>cross(b - a, c - a)</c>.
/// The mesh keeps the arrays it is given: after editing one in place, call <see cref="MarkChanged"/>
/// so the renderer uploads it again.
/// </summary>
public sealed class Mesh
{
    /// <summary>16-bit indices reach this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private SubMesh[] _subMeshes = [];

    public Mesh(string name = "mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Per-vertex colours multiplied into the material colour; null for white.</summary>
    public Color[]? Colors { get; private set; }

    /// <summary>Per-vertex directions that outline passes push along (the normal averaged over
    /// vertices sharing a position); null when the mesh has none.</summary>
    public Vector3[]? SmoothedNormals { get; private set; }

    public ushort[] Indices { get; private set; } = [];

    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;

    public int VertexCount => Positions.Length;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped on every change, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the vertices; normals and uvs must match the positions in length.
    /// Colours and smoothed normals are cleared.</summary>
    public void SetVertices(Vector3[] positions, Vector3[] normals, Vector2[] uvs)
    {
        if (positions.Length > MaxVertices) throw new ArgumentException($"mesh '{Name}': {positions.Length} vertices exceed {MaxVertices}", nameof(positions));
        RequireLength(normals.Length, positions.Length, nameof(normals));
        RequireLength(uvs.Length, positions.Length, nameof(uvs));
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = null;
        SmoothedNormals = null;
        Bounds = Bounds.Enclosing(positions);
        MarkChanged();
    }

    public void SetColors(Color[]? colors)
    {
        if (colors is not null) RequireLength(colors.Length, VertexCount, nameof(colors));
        Colors = colors;
        MarkChanged();
    }

    public void SetSmoothedNormals(Vector3[]? smoothedNormals)
    {
        if (smoothedNormals is not null) RequireLength(smoothedNormals.Length, VertexCount, nameof(smoothedNormals));
        SmoothedNormals = smoothedNormals;
        MarkChanged();
    }

    /// <summary>Sets the triangles as one submesh.</summary>
    public void SetIndices(ushort[] indices) => SetIndices(indices, [new SubMesh(0, indices.Length)]);

    /// <summary>Sets the triangles split into submeshes; each submesh is a whole number of triangles inside the index list.</summary>
    public void SetIndices(ushort[] indices, SubMesh[] subMeshes)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{Name}': {indices.Length} indices are not whole triangles", nameof(indices));
        foreach (var index in indices)
            if (index >= VertexCount) throw new ArgumentException($"mesh '{Name}': index {index} is past its {VertexCount} vertices", nameof(indices));
        foreach (var sub in subMeshes)
            if (sub.IndexStart < 0 || sub.IndexCount < 0 || sub.IndexCount % 3 != 0 || sub.IndexStart + sub.IndexCount > indices.Length)
                throw new ArgumentException($"mesh '{Name}': submesh {sub} does not fit {indices.Length} indices", nameof(subMeshes));
        Indices = indices;
        _subMeshes = subMeshes;
        MarkChanged();
    }

    /// <summary>
    /// Sets every vertex normal from the triangles: the sum of the faces it belongs to, each face
    /// weighted by its area, made unit length. A vertex in no triangle (or only in degenerate ones)
    /// gets (0, 0, 0).
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[VertexCount];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 0f ? normals[i] / length : Vector3.Zero;
        }
        Normals = normals;
        MarkChanged();
    }

    /// <summary>The submesh that material slot <paramref name="materialIndex"/> draws: slots past the last submesh draw the last one again.</summary>
    public SubMesh SubMeshForMaterial(int materialIndex) => _subMeshes[Math.Min(materialIndex, _subMeshes.Length - 1)];

    /// <summary>Call after editing any of the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Enclosing(Positions);
        Version++;
    }

    private void RequireLength(int actual, int expected, string what)
    {
        if (actual != expected) throw new ArgumentException($"mesh '{Name}': {actual} {what} for {expected} vertices", what);
    }
}
