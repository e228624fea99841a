using System.Numerics;
using Raylib_cs;
using EngineMesh = Hushwood.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's meshes, one per submesh, uploaded the first time a mesh is drawn and
/// again when its version changes. Meshes not drawn for a while (a scene left behind) are freed.
/// Each GPU mesh is unloaded exactly once: raylib's mesh struct is a bag of pointers.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int SweepEveryFrames = 120;
    private const int ForgetAfterFrames = 300;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = new();

    public int Count => _entries.Count;

    /// <summary>The GPU parts of <paramref name="mesh"/>, one per submesh, current with its version.</summary>
    public GpuMesh[] Get(EngineMesh mesh, long frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries.Add(mesh, entry);
        }
        if (entry.Version != mesh.Version || entry.Parts.Length != mesh.SubMeshes.Count)
        {
            Unload(entry);
            entry.Parts = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsed = frame;
        return entry.Parts;
    }

    /// <summary>Frees meshes that have not been drawn lately; cheap on most frames.</summary>
    public void Sweep(long frame)
    {
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (mesh, entry) in _entries)
            if (frame - entry.LastUsed > ForgetAfterFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }

    private static void Unload(Entry entry)
    {
        foreach (var part in entry.Parts)
            if (part.VaoId != 0) Raylib.UnloadMesh(part);
        entry.Parts = [];
    }

    private static GpuMesh[] Upload(EngineMesh mesh)
    {
        var parts = new GpuMesh[mesh.SubMeshes.Count];
        for (var i = 0; i < parts.Length; i++) parts[i] = UploadPart(mesh, i);
        return parts;
    }

    private static GpuMesh UploadPart(EngineMesh mesh, int subMeshIndex)
    {
        var sub = mesh.SubMeshes[subMeshIndex];
        if (sub.IndexCount == 0) return default; // nothing to draw; VaoId 0 marks it
        var gpu = new GpuMesh(mesh.VertexCount, sub.IndexCount / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        mesh.Positions.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Uvs.AsSpan().CopyTo(gpu.TexCoordsAs<Vector2>());
        FillColors(mesh, gpu.ColorsAs<byte>());
        mesh.Indices.AsSpan(sub.IndexStart, sub.IndexCount).CopyTo(gpu.IndicesAs<ushort>());
        if (mesh.SmoothedNormals is { } smoothed)
        {
            gpu.AllocTangents();
            var tangents = gpu.TangentsAs<Vector4>();
            for (var v = 0; v < smoothed.Length; v++) tangents[v] = new Vector4(smoothed[v], 0f);
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>Always a colour per vertex (white without one), so the shader never reads an unset attribute.</summary>
    private static void FillColors(EngineMesh mesh, Span<byte> target)
    {
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var c = mesh.Colors?[v] ?? Hushwood.Engine.Rendering.Color.White;
            target[4 * v] = ToByte(c.R);
            target[4 * v + 1] = ToByte(c.G);
            target[4 * v + 2] = ToByte(c.B);
            target[4 * v + 3] = ToByte(c.A);
        }
    }

    private static byte ToByte(float component) => (byte)Math.Clamp(MathF.Round(component * 255f), 0f, 255f);

    private sealed class Entry
    {
        public GpuMesh[] Parts { get; set; } = [];

        public int Version { get; set; } = -1;

        public long LastUsed { get; set; }
    }
}
