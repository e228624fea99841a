using System.Numerics;

namespace Hushwood.Engine.Audio;

/// <summary>
/// A sound playing now as the listener hears it: how loud its source makes it there (before the
/// player's volumes) and, for a spatial source, where it is in the listener's own axes (x right,
/// y up, z ahead).
/// </summary>
public readonly record struct HeardSound(int Voice, AudioClip Clip, AudioSource Source, float Loudness, bool Placed, Vector3 FromListener);
