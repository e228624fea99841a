using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>Switches its object off once <see cref="seconds"/> of scaled time have passed.</summary>
internal sealed class SandboxSwitchOff : Behaviour
{
    public float seconds = 1f;
    private float _elapsed;

    protected override void OnFrame()
    {
        _elapsed += Runtime.Clock.DeltaTime;
        if (_elapsed >= seconds) GameObject.SetActive(false);
    }
}
