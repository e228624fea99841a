using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.PostFx;

namespace Hushwood.Game.Content.PostFx;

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
        PostFxKit.Zone(runtime, moods, "LibraryMood", Library, zone =>
        {
            zone.ShapeOfVolume = VolumeShape.BOX;
            // Full strength a metre and a half past the doors, floor to ceiling.
            zone.OuterBoxSize = new Vector3(8f, 3f, 7f);
            zone.InnerBoxSize = new Vector3(5f, 3f, 4f);
            PostFxLooks.Cellar(zone, look);
        });
        Scare(runtime, moods, "CorridorScareMood", CorridorScare, look);
        Scare(runtime, moods, "StairsScareMood", StairsScare, look);
    }

    private static void Scare(GameRuntime runtime, GameObject moods, string name, Vector3 centre, PostProcessingProfile look) =>
        PostFxKit.Zone(runtime, moods, name, centre, zone =>
        {
            zone.ShapeOfVolume = VolumeShape.SPHERE;
            zone.OuterSphereRadius = 2f;
            zone.InnerSphereRadius = 0.6f;
            PostFxLooks.Scare(zone, look);
        });
}
