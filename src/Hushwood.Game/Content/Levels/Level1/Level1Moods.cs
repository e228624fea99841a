using Hushwood.Engine;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.Content.PostFx;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// Level 1's looks: the exploration look on the player's camera; the library, dusty and drained of
/// colour; and two scares, at the corridor's far end and on the landing at the top of the stairs.
/// </summary>
internal static class Level1Moods
{
    public static void Build(GameRuntime runtime, GameObject playerCamera)
    {
        var look = PostFxLooks.Exploration();
        PostFxKit.Receiver(playerCamera, look);
        var moods = runtime.World.Create("Moods");
        var library = Level1Layout.LibraryMood;
        PostFxKit.CellarZone(runtime, moods, library.Name, library.Centre, library.Outer, library.Inner, look);
        foreach (var scare in (ReadOnlySpan<ScareMood>)[Level1Layout.CorridorScareMood, Level1Layout.StairsScareMood])
            PostFxKit.ScareZone(runtime, moods, scare.Name, scare.Centre, scare.Outer, scare.Inner, look);
    }
}
