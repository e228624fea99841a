namespace Hushwood.Engine.Animation;

/// <summary>Advances every active animator; placeholder until the animation layer lands.</summary>
public sealed class AnimationSystem
{
    internal void Advance(float scaledDeltaTime) { }
}
