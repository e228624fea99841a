using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Rendering;

/// <summary>A cone of light along its object's forward (+Z): a flashlight, a street lamp.</summary>
public sealed class SpotLight : Component, IRegistered
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1.5f;

    public float Range { get; set; } = 15f;

    /// <summary>Full opening of the cone in degrees; beyond it there is no light.</summary>
    public float SpotAngle { get; set; } = 50f;

    /// <summary>Full opening in degrees inside which the light is at full strength.</summary>
    public float InnerSpotAngle { get; set; } = 30f;

    public bool Enabled { get; set; } = true;

    public bool IsLit => Enabled && Intensity > 0f && GameObject.ActiveInHierarchy && !GameObject.IsRemoved;

    int IRegistered.RegistryIndex { get; set; } = -1;

    internal override void OnObjectActivated() => Runtime.RenderRegistry.Add(this);

    internal override void OnObjectDeactivated() => Runtime.RenderRegistry.Remove(this);

    internal override void OnObjectRemoved() => Runtime.RenderRegistry.Remove(this);
}
