using Hushwood.Engine;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.Content.PostFx;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// A level's looks: the level's own look on the player's camera, one dusty place drained of colour
/// and the places of its scares, all under one "Moods" object.
/// </summary>
internal static class LevelMoods
{
    public static void Build(GameRuntime runtime, GameObject playerCamera, PostProcessingProfile look, CellarMood cellar, params ReadOnlySpan<ScareMood> scares)
    {
        PostFxKit.Receiver(playerCamera, look);
        var moods = runtime.World.Create("Moods");
        PostFxKit.CellarZone(runtime, moods, cellar.Name, cellar.Centre, cellar.Outer, cellar.Inner, look);
        foreach (var scare in scares)
            PostFxKit.ScareZone(runtime, moods, scare.Name, scare.Centre, scare.Outer, scare.Inner, look);
    }
}
