using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Audio;

/// <summary>The ear of the scene, usually on the camera: spatial sources fade with their distance from it.</summary>
public sealed class AudioListener : Component
{
    internal override void OnObjectActivated() => Runtime.Audio.AddListener(this);

    internal override void OnObjectDeactivated() => Runtime.Audio.RemoveListener(this);

    internal override void OnObjectRemoved() => Runtime.Audio.RemoveListener(this);
}
