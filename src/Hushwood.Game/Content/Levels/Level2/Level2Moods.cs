using Hushwood.Engine;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.PostFx;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>
/// Level 2's looks: the exploration look on the player's camera; the collapsed hall, choked with
/// dust and drained of colour; and a scare at the end of the drift, where the figure waits.
/// </summary>
internal static class Level2Moods
{
    public static void Build(GameRuntime runtime, GameObject playerCamera)
    {
        var look = PostFxLooks.Exploration();
        PostFxKit.Receiver(playerCamera, look);
        var moods = runtime.World.Create("Moods");
        var hall = Level2Layout.CollapsedHallMood;
        PostFxKit.CellarZone(runtime, moods, hall.Name, hall.Centre, hall.Outer, hall.Inner, look);
        var scare = Level2Layout.DriftEndMood;
        PostFxKit.ScareZone(runtime, moods, scare.Name, scare.Centre, scare.Outer, scare.Inner, look);
    }
}
