using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Rendering;

/// <summary>Light from a point at its object's position, fading to nothing at <see cref="Range"/>.</summary>
public sealed class PointLight : Component, IRegistered
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in metres at which the light has faded out.</summary>
    public float Range { get; set; } = 8f;

    /// <summary>The renderers it may light: those whose <see cref="MeshRenderer.LightLayers"/> share a bit with these.</summary>
    public uint Layers { get; set; } = LightLayers.All;

    public bool Enabled { get; set; } = true;

    public bool IsLit => Enabled && Intensity > 0f && GameObject.ActiveInHierarchy && !GameObject.IsRemoved;

    int IRegistered.RegistryIndex { get; set; } = -1;

    internal override void OnObjectActivated() => Runtime.RenderRegistry.Add(this);

    internal override void OnObjectDeactivated() => Runtime.RenderRegistry.Remove(this);

    internal override void OnObjectRemoved() => Runtime.RenderRegistry.Remove(this);
}
