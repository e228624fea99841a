using Hushwood.Engine;
using Hushwood.Game.Content.Sounds;

namespace Hushwood.Game.Content;

/// <summary>Everything the game ships besides its scenes, registered once per runtime: sounds (and, as they come, texts and templates).</summary>
public static class GameContent
{
    public static void Install(GameRuntime runtime) => GameSounds.Register(runtime.Resources);
}
