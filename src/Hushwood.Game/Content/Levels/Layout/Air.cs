using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Content.Levels.Layout;

/// <summary>A level's air: the ambient light, the edge light on dark shapes, where its rooms' corners darken, the fog and the loudness of its room tone.</summary>
internal sealed record Air(Color Ambient, Color Rim, CreaseHeights Creases, Color Fog, float FogDensity, float AmbienceVolume);
