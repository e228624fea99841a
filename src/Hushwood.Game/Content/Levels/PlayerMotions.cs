using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Game.FirstPerson.Helpers;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// The player's two state machines: the body's, on the integer "pose", eases the body's height
/// between standing, sitting and lying; the camera's, on the integer "state", bobs the view a
/// little when creeping, more when walking and most when running.
/// </summary>
internal static class PlayerMotions
{
    private const float PoseTime = 0.3f;

    public static AnimatorController Body()
    {
        return new AnimatorControllerBuilder()
            .Int("pose")
            .State("Stand")
            .State("Sit", Height("sit", PoseHull.StandHeight, PoseHull.SitHeight))
            .State("Lay", Height("lay", PoseHull.SitHeight, PoseHull.LayHeight))
            .State("StandFromSit", Height("stand-from-sit", PoseHull.SitHeight, PoseHull.StandHeight))
            .State("StandFromLay", Height("stand-from-lay", PoseHull.LayHeight, PoseHull.StandHeight))
            .Transition("Stand", "Sit", t => t.WhenEqual("pose", 1))
            .Transition("StandFromSit", "Sit", t => t.WhenEqual("pose", 1))
            .Transition("StandFromLay", "Sit", t => t.WhenEqual("pose", 1))
            .Transition("Sit", "Lay", t => t.WhenEqual("pose", 2))
            .Transition("Sit", "StandFromSit", t => t.WhenEqual("pose", 0))
            .Transition("Lay", "StandFromLay", t => t.WhenEqual("pose", 0))
            .Build();
    }

    /// <summary>The camera's machine; <paramref name="bob"/> (0 to 1, the player's head-bob choice) scales every stride's dip and sway.</summary>
    public static AnimatorController Camera(float bob)
    {
        var builder = new AnimatorControllerBuilder().Int("state").State("Still");
        builder.State("Creep", Bob("creep", 0.9f, 0.012f * bob, 0.006f * bob));
        builder.State("Walk", Bob("walk", 0.55f, 0.035f * bob, 0.02f * bob));
        builder.State("Run", Bob("run", 0.36f, 0.065f * bob, 0.035f * bob));
        builder.TransitionFromAny("Still", t => t.WhenEqual("state", 0));
        builder.TransitionFromAny("Creep", t => t.WhenEqual("state", 1));
        builder.TransitionFromAny("Walk", t => t.WhenEqual("state", 2));
        builder.TransitionFromAny("Run", t => t.WhenEqual("state", 3));
        return builder.Build();
    }

    private static AnimationClip Height(string name, float from, float to) =>
        new AnimationClipBuilder(name).Float<PoseHull>("", static (hull, value) => hull.height = value, (0f, from), (PoseTime, to)).Build();

    /// <summary>One stride: the view dips twice (each footfall) and sways once from side to side.</summary>
    private static AnimationClip Bob(string name, float stride, float dip, float sway)
    {
        var half = stride / 2f;
        return new AnimationClipBuilder(name)
            .Position("",
                (0f, Vector3.Zero),
                (half * 0.5f, new Vector3(sway, -dip, 0f)),
                (half, Vector3.Zero),
                (half * 1.5f, new Vector3(-sway, -dip, 0f)),
                (stride, Vector3.Zero))
            .Looping()
            .Build();
    }
}
