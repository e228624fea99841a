using Hushwood.Engine;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Comfort;
using Hushwood.Game.Text;
using Hushwood.Game.Ui;

namespace Hushwood.Game;

/// <summary>Everything the game ships besides its scenes, registered once per runtime: sounds, the UI's look, the language tables and templates, the outline materials, the player's comfort choices.</summary>
public static class GameContent
{
    public static void Install(GameRuntime runtime)
    {
        GameSounds.Register(runtime.Resources);
        UiKit.Install(runtime);
        GameTexts.Register(runtime.Resources);
        OutlineMaterials.Register(runtime.Resources);
        ComfortStore.Install(runtime);
        KeyBindingStore.Install(runtime);
    }
}
