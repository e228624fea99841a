using System.Numerics;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A room-filling mood: full strength inside <paramref name="Inner"/>, fading out to <paramref name="Outer"/>, both centred on <paramref name="Centre"/>.</summary>
internal sealed record CellarMood(string Name, Vector3 Centre, Vector3 Outer, Vector3 Inner);
