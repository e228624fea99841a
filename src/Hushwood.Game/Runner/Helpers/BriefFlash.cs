using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>A collection flash: swells for a moment after it is shown, then hides itself.</summary>
internal sealed class BriefFlash : Behaviour
{
    public float length = 0.35f;
    private float _age;

    protected override void OnEnabled() => _age = 0f;

    protected override void OnFrame()
    {
        _age += Runtime.Clock.DeltaTime;
        Transform.LocalScale = Vector3.One * (0.6f + 1.6f * MathF.Min(1f, _age / length));
        if (_age > length) GameObject.SetActive(false);
    }
}
