namespace Hushwood.Engine.Animation;

/// <summary>A callback at a time of a clip, called with the animator that played past it.</summary>
public readonly record struct AnimationEvent(float Time, Action<Animator> Handler);
