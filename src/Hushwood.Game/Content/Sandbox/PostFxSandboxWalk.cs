using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>Walks its object from <see cref="from"/> to <see cref="to"/> and back, on scaled time.</summary>
internal sealed class PostFxSandboxWalk : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public float speed = 3f;
    private float _travelled;

    protected override void OnFrame()
    {
        var length = Vector3.Distance(from, to);
        if (length <= 0f) return;
        _travelled = (_travelled + speed * Runtime.Clock.DeltaTime) % (2f * length);
        var along = _travelled <= length ? _travelled : 2f * length - _travelled;
        Transform.Position = from + (to - from) * (along / length);
    }
}
