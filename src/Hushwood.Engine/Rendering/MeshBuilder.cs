using System.Numerics;

namespace Hushwood.Engine.Rendering;

/// <summary>
/// Puts meshes together from primitives (boxes, cylinders, cones, spheres, capsules, planes) and
/// from other meshes. Each shape is placed by <see cref="Transform"/> and tinted with
/// <see cref="Color"/> as it is added. Texture coordinates are in metres, so material patterns
/// keep their size whatever the shape's size. Winding follows <see cref="Mesh"/>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<ushort> _indices = new();
    private readonly List<SubMesh> _subMeshes = new();
    private int _subMeshStart;
    private bool _anyColor;
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;

    /// <summary>Placement of the shapes added next (row vectors, as <see cref="Scenes.Transform.WorldMatrix"/>).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            // Normals follow the inverse transpose, so non-uniform scales keep them perpendicular.
            _normalMatrix = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    /// <summary>Vertex colour of the shapes added next; null leaves them white.</summary>
    public Color? Color { get; set; }

    public int VertexCount => _positions.Count;

    /// <summary>Adds one vertex (through <see cref="Transform"/>) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_positions.Count >= Mesh.MaxVertices) throw new InvalidOperationException($"a mesh holds at most {Mesh.MaxVertices} vertices");
        _positions.Add(Vector3.Transform(position, Transform));
        _normals.Add(TransformNormal(normal));
        _uvs.Add(uv);
        _colors.Add(Color ?? Rendering.Color.White);
        _anyColor |= Color is not null;
        return _positions.Count - 1;
    }

    /// <summary>A triangle of vertex indices, clockwise seen from its front. A mirroring
    /// <see cref="Transform"/> is undone so the front stays outside.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (Transform.GetDeterminant() < 0f) (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A rectangle centred on <paramref name="center"/> facing <paramref name="normal"/>,
    /// <paramref name="width"/> across and <paramref name="height"/> along <paramref name="up"/>. Its
    /// bottom-left corner takes the texture coordinate <paramref name="uvOrigin"/>: a piece cut from a
    /// larger face keeps that face's pattern running on.</summary>
    public MeshBuilder Quad(Vector3 center, Vector3 normal, Vector3 up, float width, float height, Vector2 uvOrigin = default)
    {
        normal = Vector3.Normalize(normal);
        up = Vector3.Normalize(up);
        var right = Vector3.Cross(normal, up); // right as seen by someone facing the front
        var u = right * (width * 0.5f);
        var v = up * (height * 0.5f);
        var bottomLeft = AddVertex(center - u - v, normal, uvOrigin);
        var topLeft = AddVertex(center - u + v, normal, uvOrigin + new Vector2(0f, height));
        var topRight = AddVertex(center + u + v, normal, uvOrigin + new Vector2(width, height));
        var bottomRight = AddVertex(center + u - v, normal, uvOrigin + new Vector2(width, 0f));
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
        return this;
    }

    /// <summary>A horizontal rectangle facing up, <paramref name="size"/> along X and Z.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size) => Quad(center, Vector3.UnitY, Vector3.UnitZ, size.X, size.Y);

    /// <summary>An axis-aligned box with flat faces.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Quad(center + new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, size.Z, size.Y);
        Quad(center - new Vector3(h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, size.Z, size.Y);
        Quad(center + new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitZ, size.X, size.Z);
        Quad(center - new Vector3(0, h.Y, 0), -Vector3.UnitY, Vector3.UnitZ, size.X, size.Z);
        Quad(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, size.X, size.Y);
        Quad(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, Vector3.UnitY, size.X, size.Y);
        return this;
    }

    /// <summary>An upright cylinder with caps; a <paramref name="topRadius"/> other than
    /// <paramref name="radius"/> makes a truncated cone, 0 a cone.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, int segments = 16, float? topRadius = null)
    {
        var top = topRadius ?? radius;
        var half = height * 0.5f;
        var slope = Vector2.Normalize(new Vector2(height, radius - top)); // profile normal (outwards, up)
        Lathe(center, segments, [new ProfilePoint(top, half, slope), new ProfilePoint(radius, -half, slope)]);
        if (top > 0f) Disc(center + new Vector3(0, half, 0), top, segments, up: true);
        if (radius > 0f) Disc(center - new Vector3(0, half, 0), radius, segments, up: false);
        return this;
    }

    public MeshBuilder Cone(Vector3 center, float radius, float height, int segments = 16) => Cylinder(center, radius, height, segments, topRadius: 0f);

    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 16, int rings = 12)
    {
        var profile = new ProfilePoint[rings + 1];
        for (var j = 0; j <= rings; j++)
        {
            var polar = MathF.PI * j / rings;
            // Exact poles: a sliver of radius left by rounding would make zero-area triangles.
            var direction = j == 0 || j == rings ? new Vector2(0f, j == 0 ? 1f : -1f) : new Vector2(MathF.Sin(polar), MathF.Cos(polar));
            profile[j] = new ProfilePoint(radius * direction.X, radius * direction.Y, direction);
        }
        Lathe(center, segments, profile);
        return this;
    }

    /// <summary>An upright capsule: <paramref name="height"/> from end to end, at least twice the radius.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, int segments = 16, int capRings = 6)
    {
        var straightHalf = MathF.Max(0f, height * 0.5f - radius);
        var profile = new ProfilePoint[2 * capRings + 2];
        for (var j = 0; j <= capRings; j++)
        {
            var polar = MathF.PI * 0.5f * j / capRings;
            var direction = new Vector2(MathF.Sin(polar), MathF.Cos(polar));
            profile[j] = new ProfilePoint(radius * direction.X, straightHalf + radius * direction.Y, direction);
            var lower = new Vector2(direction.X, -direction.Y);
            profile[2 * capRings + 1 - j] = new ProfilePoint(radius * lower.X, -straightHalf + radius * lower.Y, lower);
        }
        Lathe(center, segments, profile);
        return this;
    }

    /// <summary>Copies another mesh's triangles (all its submeshes into the current one), placed by
    /// <paramref name="placement"/> and then <see cref="Transform"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 placement)
    {
        var saved = Transform;
        var savedColor = Color;
        Transform = placement * saved;
        var first = VertexCount;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (mesh.Colors is { } colors) Color = colors[i];
            AddVertex(mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]);
        }
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        Transform = saved;
        Color = savedColor;
        return this;
    }

    /// <summary>Closes the current submesh; the triangles added next go to a new one (the next material slot).</summary>
    public MeshBuilder NextSubMesh()
    {
        _subMeshes.Add(new SubMesh(_subMeshStart, _indices.Count - _subMeshStart));
        _subMeshStart = _indices.Count;
        return this;
    }

    public Mesh Build(string name = "mesh")
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray());
        if (_anyColor) mesh.SetColors(_colors.ToArray());
        var subMeshes = new List<SubMesh>(_subMeshes) { new(_subMeshStart, _indices.Count - _subMeshStart) };
        mesh.SetIndices(_indices.ToArray(), subMeshes.ToArray());
        return mesh;
    }

    /// <summary>A surface of revolution about the local Y axis through <paramref name="center"/>:
    /// profile points from top to bottom, each a radius, a height and a normal in the (radius, y) plane.</summary>
    private void Lathe(Vector3 center, int segments, ProfilePoint[] profile)
    {
        segments = Math.Max(3, segments);
        var rowStart = new int[profile.Length];
        var arc = 0f;
        var maxRadius = 0f;
        foreach (var point in profile) maxRadius = MathF.Max(maxRadius, point.Radius);
        var circumference = 2f * MathF.PI * maxRadius;
        for (var k = 0; k < profile.Length; k++)
        {
            if (k > 0) arc += Vector2.Distance(new Vector2(profile[k].Radius, profile[k].Y), new Vector2(profile[k - 1].Radius, profile[k - 1].Y));
            rowStart[k] = VertexCount;
            for (var i = 0; i <= segments; i++)
            {
                var around = Around(i, segments);
                var p = profile[k];
                AddVertex(center + around * p.Radius + new Vector3(0, p.Y, 0),
                    around * p.Normal.X + new Vector3(0, p.Normal.Y, 0),
                    new Vector2(circumference * i / segments, -arc));
            }
        }
        for (var k = 0; k + 1 < profile.Length; k++)
        {
            for (var i = 0; i < segments; i++)
            {
                // The angle grows to the left as seen from outside.
                var topRight = rowStart[k] + i;
                var topLeft = topRight + 1;
                var bottomRight = rowStart[k + 1] + i;
                var bottomLeft = bottomRight + 1;
                if (profile[k].Radius > 0f) AddTriangle(bottomLeft, topLeft, topRight);
                if (profile[k + 1].Radius > 0f) AddTriangle(bottomLeft, topRight, bottomRight);
            }
        }
    }

    private void Disc(Vector3 center, float radius, int segments, bool up)
    {
        segments = Math.Max(3, segments);
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var middle = AddVertex(center, normal, Vector2.Zero);
        var first = VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var around = Around(i, segments) * radius;
            AddVertex(center + around, normal, new Vector2(around.X, around.Z));
        }
        for (var i = 0; i < segments; i++)
        {
            if (up) AddTriangle(middle, first + i, first + i + 1);
            else AddTriangle(middle, first + i + 1, first + i);
        }
    }

    /// <summary>Unit direction in the XZ plane: a positive angle turns +Z toward +X.</summary>
    private static Vector3 Around(int step, int segments)
    {
        var angle = 2f * MathF.PI * step / segments;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    private Vector3 TransformNormal(Vector3 normal)
    {
        var turned = Vector3.TransformNormal(normal, _normalMatrix);
        var length = turned.Length();
        return length > 1e-8f ? turned / length : normal;
    }

    private readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal);
}
