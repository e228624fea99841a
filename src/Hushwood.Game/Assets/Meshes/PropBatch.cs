using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>
/// Collects fixed scenery by material, and by the light layers it is lit on, and builds one drawn
/// object for each, so a chunk or a house costs a handful of draws.
/// </summary>
internal sealed class PropBatch
{
    private readonly List<(Material Material, uint Layers, MeshBuilder Builder)> _parts = new();

    /// <summary>The builder of the part in <paramref name="material"/> lit on <paramref name="lightLayers"/>, placing what is added next by <paramref name="placement"/>.</summary>
    public MeshBuilder For(Material material, Matrix4x4 placement, uint lightLayers = LightLayers.All)
    {
        foreach (var part in _parts)
        {
            if (part.Material != material || part.Layers != lightLayers) continue;
            part.Builder.Transform = placement;
            return part.Builder;
        }
        var builder = new MeshBuilder { Transform = placement };
        _parts.Add((material, lightLayers, builder));
        return builder;
    }

    public MeshBuilder For(Material material, Vector3 position, uint lightLayers = LightLayers.All) => For(material, Matrix4x4.CreateTranslation(position), lightLayers);

    /// <summary>A mesh with submeshes (a pine: bark, then needles) placed once, each submesh in its own material.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, params Material[] materials)
    {
        for (var i = 0; i < materials.Length && i < mesh.SubMeshes.Count; i++)
        {
            var part = mesh.SubMeshes[i];
            var builder = For(materials[i], placement);
            var first = builder.VertexCount;
            for (var v = 0; v < mesh.VertexCount; v++) builder.AddVertex(mesh.Positions[v], mesh.Normals[v], mesh.Uvs[v]);
            for (var k = part.IndexStart; k < part.IndexStart + part.IndexCount; k += 3)
                builder.AddTriangle(first + mesh.Indices[k], first + mesh.Indices[k + 1], first + mesh.Indices[k + 2]);
        }
    }

    public void Build(GameRuntime runtime, GameObject parent)
    {
        foreach (var (material, layers, builder) in _parts)
        {
            builder.Transform = Matrix4x4.Identity;
            var part = runtime.World.Create(material.Name, parent);
            part.AddComponent(new MeshRenderer { LightLayers = layers }.With(builder.Build(material.Name), material));
        }
    }
}
