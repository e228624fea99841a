using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform. Material slot i draws submesh i; slots past the last
/// submesh draw the last one again, so two materials on a one-submesh mesh draw it twice, in order.
/// </summary>
public sealed class MeshRenderer : Component, IRegistered
{
    public Mesh? Mesh { get; set; }

    public List<Material> Materials { get; } = new();

    public bool Enabled { get; set; } = true;

    /// <summary>The point lights that may light it: those whose <see cref="PointLight.Layers"/> share a bit with these.</summary>
    public uint LightLayers { get; set; } = Rendering.LightLayers.All;

    /// <summary>Drawn this frame: enabled, with a mesh, on an object active in the hierarchy.</summary>
    public bool IsVisible => Enabled && Mesh is not null && GameObject.ActiveInHierarchy && !GameObject.IsRemoved;

    /// <summary>Shortcut for the common case of one mesh with one material.</summary>
    public MeshRenderer With(Mesh mesh, params Material[] materials)
    {
        Mesh = mesh;
        Materials.Clear();
        Materials.AddRange(materials);
        return this;
    }

    int IRegistered.RegistryIndex { get; set; } = -1;

    internal override void OnObjectActivated() => Runtime.RenderRegistry.Add(this);

    internal override void OnObjectDeactivated() => Runtime.RenderRegistry.Remove(this);

    internal override void OnObjectRemoved() => Runtime.RenderRegistry.Remove(this);
}
