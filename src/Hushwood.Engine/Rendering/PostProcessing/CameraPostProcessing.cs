using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Rendering.PostProcessing;

/// <summary>
/// Sits beside a <see cref="Camera"/>: the renderer draws that camera's picture through the
/// effects of <see cref="Profile"/>, read afresh every frame. No profile, no effects.
/// </summary>
public sealed class CameraPostProcessing : Component
{
    /// <summary>The active profile; swapping it changes the look from the next frame on.</summary>
    public PostProcessingProfile? Profile { get; set; }

    internal override void OnObjectActivated()
    {
        if (GameObject.GetComponent<Camera>() is { } camera) camera.PostProcessing = this;
    }
}
