using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>The scares' materials, made once per scene build: the faceless watcher, the falling portrait, the hand prints.</summary>
internal sealed class ScareLook
{
    public Material Shadow { get; } = new("watcher", new Color(0.02f, 0.02f, 0.025f)) { Gloss = 0f };
    public Material Frame { get; } = new("portrait-frame", new Color(0.35f, 0.25f, 0.12f)) { Gloss = 0.6f };
    public Material Canvas { get; } = new("portrait", new Color(0.2f, 0.17f, 0.15f)) { Pattern = MaterialPattern.Grain, PatternColor = new Color(0.08f, 0.06f, 0.06f), PatternScale = 0.15f };
    public Material Blood { get; } = new("hand-prints", new Color(0.35f, 0.02f, 0.02f)) { Gloss = 0.7f };
}
