using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Rendering;

/// <summary>
/// A view into the world from its object's transform, looking along the object's forward (+Z)
/// with its up (+Y). The view shown is that of <see cref="RenderRegistry.ActiveCamera"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 300f;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Among enabled cameras on active objects, the highest depth is the one shown.</summary>
    public float Depth { get; set; }

    public bool Enabled { get; set; } = true;

    public bool IsLive => Enabled && GameObject.ActiveInHierarchy && !GameObject.IsRemoved;

    /// <summary>The look beside this camera, linked when either is attached, so a frame never searches for it.</summary>
    public CameraPostProcessing? PostProcessing { get; internal set; }

    internal override void OnObjectActivated()
    {
        PostProcessing ??= GameObject.GetComponent<CameraPostProcessing>();
        Runtime.RenderRegistry.Add(this);
    }

    internal override void OnObjectDeactivated() => Runtime.RenderRegistry.Remove(this);

    internal override void OnObjectRemoved() => Runtime.RenderRegistry.Remove(this);
}
