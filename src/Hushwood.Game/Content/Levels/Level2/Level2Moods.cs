using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.PostFx;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>
/// Level 2's looks: the exploration look on the player's camera; the collapsed hall, choked with
/// dust and drained of colour; and a scare at the end of the drift, where the figure waits.
/// </summary>
public static class Level2Moods
{
    /// <summary>The collapsed hall's middle at eye height; the zone fills the hall wall to wall.</summary>
    public static readonly Vector3 CollapsedHall = new(-8.5f, 1.5f, 18.5f);

    public static readonly Vector3 DriftEnd = new(0f, 1.5f, 21.5f);

    public static void Build(GameRuntime runtime, GameObject playerCamera)
    {
        var look = PostFxLooks.Exploration();
        PostFxKit.Receiver(playerCamera, look);
        var moods = runtime.World.Create("Moods");
        // Full strength two metres past the door, floor to roof.
        PostFxKit.CellarZone(runtime, moods, "CollapsedHallMood", CollapsedHall, new Vector3(7f, MineLayout.Roof, 11f), new Vector3(4f, MineLayout.Roof, 7f), look);
        PostFxKit.ScareZone(runtime, moods, "DriftEndMood", DriftEnd, 3.5f, 1.2f, look);
    }
}
