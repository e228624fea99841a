using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.PostFx;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// Level 1's looks: the exploration look on the player's camera; the library, dusty and drained of
/// colour; and two scares, at the corridor's far end and on the landing at the top of the stairs.
/// </summary>
public static class Level1Moods
{
    /// <summary>The library's middle at eye height; the zone fills the room wall to wall.</summary>
    public static readonly Vector3 Library = new(-6f, 1.5f, 16.5f);

    public static readonly Vector3 CorridorScare = Level1Layout.ScareSpots[0] + new Vector3(0f, 1.5f, 0f);

    public static readonly Vector3 StairsScare = Level1Layout.ScareSpots[2] + new Vector3(0f, 1.5f, 0f);

    public static void Build(GameRuntime runtime, GameObject playerCamera)
    {
        var look = PostFxLooks.Exploration();
        PostFxKit.Receiver(playerCamera, look);
        var moods = runtime.World.Create("Moods");
        // Full strength a metre and a half past the doors, floor to ceiling.
        PostFxKit.CellarZone(runtime, moods, "LibraryMood", Library, new Vector3(8f, 3f, 7f), new Vector3(5f, 3f, 4f), look);
        PostFxKit.ScareZone(runtime, moods, "CorridorScareMood", CorridorScare, 2f, 0.6f, look);
        PostFxKit.ScareZone(runtime, moods, "StairsScareMood", StairsScare, 2f, 0.6f, look);
    }
}
