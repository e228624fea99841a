using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>The monster's materials, made once per body: grey-brown skin, yellowed teeth and claws, glowing eyes.</summary>
internal sealed class MonsterLook
{
    public Material Skin { get; } = new("monster-skin", new Color(0.23f, 0.2f, 0.19f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.12f, 0.1f, 0.1f), PatternScale = 0.25f, Gloss = 0.45f };
    public Material Bone { get; } = new("monster-bone", new Color(0.42f, 0.38f, 0.3f)) { Gloss = 0.5f };
    public Material Eyes { get; } = new("monster-eyes", new Color(1f, 0.25f, 0.1f)) { Shading = MaterialShading.Unlit, EmissionColor = new Color(1f, 0.2f, 0.05f) };
}
