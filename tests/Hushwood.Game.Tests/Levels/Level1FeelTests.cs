/*
 * Plays short scenes in the real levels to check movement, the flashlight, poses, item reach and
 * hints as the player meets them. Each test loads a fresh level and acts through a walker or key
 * presses, then waits some frames before reading the result, because easing, physics and hints
 * need frames to take effect. Positions and limits are world coordinates tied to the level layout,
 * so moving walls, doors or furniture means revising them here.
 */
using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Common;
using Hushwood.Game.FirstPerson.Helpers;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Levels;

/// <summary>
/// Loading a scene calls SerialScenes.Require, which throws unless this collection's definition
/// disables parallel runs, so every test here depends on the attribute.
/// </summary>
[Collection(RunnerStatics.Name)]
public class Level1FeelTests
{
    [Fact]
    public void Jumping_into_a_wall_never_climbs_it_and_walking_into_it_at_an_angle_slides_along()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var walker = new LevelWalker(harness);

        // The hall's west wall (its room-side face at x -3.9) is solid from the start spot to the kitchen door.
        walker.Face(-90f);
        // Jumping again every 30 frames while still pushing gives the wall repeated chances to act
        // as a foothold.
        walker.HoldForward(frames: 240, jumpEvery: 30);
        Assert.InRange(walker.HighestFeet, 1f, 1.6f); // the jumps happened, and none went higher than a jump
        Assert.Equal(0f, walker.Feet.Y, 2);
        // The body's centre must end 0.34 to 0.4 m from the wall face: less means it sank into the
        // wall, more means it never reached it.
        Assert.InRange(walker.Feet.X, -3.9f + 0.34f, -3.5f);

        var before = walker.Feet;
        // At -60 degrees about 0.87 of the push goes into the wall and 0.5 along +Z, so a body
        // that slides gains Z while its X stays put.
        walker.Face(-60f);
        walker.HoldForward(frames: 60);
        Assert.True(walker.Feet.Z - before.Z > 0.8f, $"stuck on the wall at {walker.Feet}, from {before}");
        Assert.InRange(walker.Feet.X, -3.9f + 0.34f, -3.5f);
    }

    [Fact]
    public void The_flashlight_eases_down_on_a_wall_at_arms_length_and_shines_full_down_the_hall()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var walker = LevelWalker.Unhaunted(harness);
        var beam = harness.Find("PlayerCamera").FindChild("Flashlight")!.GetComponent<SpotLight>()!;
        walker.Press(Engine.Input.Key.F);

        // Half a metre from the hall's west wall (its face at x -3.9), then down the hall's length to the corridor wall.
        walker.StandAt(new Vector3(-3.4f, 0f, 3f));
        walker.Face(-90f);
        walker.Wait(60);
        // Read before turning away, since the same light is measured again down the hall.
        var atTheWall = beam.Intensity;
        walker.Face(0f);
        walker.Wait(60);

        // The two readings are compared with each other, not with a fixed brightness: a hall
        // reading of 10 would allow at most 6 at the wall.
        Assert.True(atTheWall <= beam.Intensity * 0.6f, $"the beam is {atTheWall} on the wall at half a metre and {beam.Intensity} down the hall");
    }

    [Theory]
    [InlineData(GameScenes.FirstLevel)]
    [InlineData(GameScenes.FirstLevel + 1)]
    public void The_hint_to_switch_the_flashlight_on_goes_once_it_is_switched(int level)
    {
        using var harness = new SceneHarness().Load(level);
        harness.Step(30);
        // Proves the hint was up before the key press, so its absence afterwards is a real change.
        Assert.True(harness.Find("DarkHint").ActiveSelf);
        harness.Press(Engine.Input.Key.F);
        Assert.False(harness.Find("DarkHint").ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)] // sitting is still too tall for the gap under the library's corner bookcase
    [InlineData(2, true)] // lying down gets under it
    public void Only_lying_down_gets_under_the_library_bookcase(int posePresses, bool getsUnder)
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var walker = new LevelWalker(harness);
        // With the monster inactive, nothing chases the player during the crawl.
        harness.Find("MonsterDifficulty").SetActive(false);
        harness.Find("Monster").SetActive(false);
        // Puts the player just above the floor in front of the bookcase; the frames that follow
        // let the body settle before it moves.
        harness.Find<Hushwood.Game.FirstPerson.Controller>().Transform.Position = new Vector3(-8.95f, 0.05f, 17.2f);
        walker.Wait(10);

        walker.Face(0f);
        // One press sits; a second, coming soon enough after it, lies down.
        walker.Pose(posePresses);
        walker.HoldForward(frames: 90);

        // From z 17.2, passing 18.6 takes 1.4 m of headway under the shelf. The sitting row must
        // fail to get there, so a gap that is too generous breaks the test as well.
        Assert.Equal(getsUnder, walker.Feet.Z > 18.6f);
    }

    [Theory]
    [InlineData(-0.7f, 20.45f, false)] // on the porch, nose to the parlour window's bars
    [InlineData(-0.7f, 17.6f, true)] // in the parlour before the piano
    public void The_piano_key_is_seen_through_the_porch_window_but_taken_only_inside(float x, float z, bool taken)
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        harness.Find("MonsterDifficulty").SetActive(false);
        var walker = new LevelWalker(harness);
        harness.Find<Hushwood.Game.FirstPerson.Controller>().Transform.Position = new Vector3(x, 0.05f, z);
        walker.Wait(10);

        // The porch row demands that the key is not selected, so a ray that passes the window bars
        // fails it.
        Assert.Equal(taken, walker.Selects(harness.Find("Key5")));
    }

    [Fact]
    public void Standing_up_under_the_bookcase_waits_until_the_head_is_clear()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var walker = new LevelWalker(harness);
        var hull = harness.Find<PoseHull>();
        harness.Find<Hushwood.Game.FirstPerson.Controller>().Transform.Position = new Vector3(-8.95f, 0.05f, 17.2f);
        walker.Wait(10);
        walker.Pose(presses: 2);
        walker.WalkTo(new Vector3(-8.95f, 0f, 18.2f)); // right under the shelf

        // From lying, a single press asks to stand, but the shelf is still overhead.
        walker.Pose(); // stand up
        walker.Wait(60);
        // The hull may rise from its lying height only as far as the shelf allows, even after 60
        // frames of wanting to stand.
        Assert.InRange(hull.Current, PoseHull.LayHeight, 0.85f); // no higher than the shelf's underside
        Assert.Equal(0f, walker.Feet.Y, 2);

        // No further press is made: once the head is clear, the earlier request alone must bring
        // the hull to full height.
        walker.WalkTo(new Vector3(-8.95f, 0f, 17.2f));
        walker.Wait(30);
        Assert.Equal(PoseHull.StandHeight, hull.Current, 3);
        // Growing back must not lift the feet or push them into the floor.
        Assert.Equal(0f, walker.Feet.Y, 2);
    }

    /// <summary>
    /// Each row gives a door, a spot to stand within reach of it, the hint object and its text id;
    /// the bedroom spot is upstairs, hence y 3.2.
    /// </summary>
    [Theory]
    [InlineData("LibraryDoor", -5.9f, 0f, 12.1f, "LibraryLockedHint", "level1_locked_library")]
    [InlineData("BedroomDoor", -3f, 3.2f, 8.1f, "BedroomLockedHint", "level1_locked_bedroom")]
    [InlineData("ParlourDoor", 0.5f, 0f, 12f, "ParlourLockedHint", "level1_locked_parlour")]
    public void A_locked_door_names_the_key_it_waits_for(string door, float x, float y, float z, string hint, string textId)
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var walker = LevelWalker.Unhaunted(harness);
        walker.StandAt(new Vector3(x, y, z));

        walker.UseThing(door);
        harness.Step(2);

        walker.AssertShowsHint(hint, textId);
    }

    [Fact]
    public void Standing_at_the_nook_says_once_that_lying_down_gets_under()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var walker = LevelWalker.Unhaunted(harness);
        walker.StandAt(new Vector3(-7.5f, 0f, 17.2f));
        // This spot is 1.45 m short of the nook, so the hint must come from walking up to it and
        // not from the level's start.
        Assert.False(harness.Find("NookHint").ActiveSelf);

        walker.WalkTo(new Vector3(-8.95f, 0f, 17.2f));
        walker.AssertShowsHint("NookHint", "level1_hint_nook");

        // Gone after its few seconds, it stays gone on the way back.
        walker.Wait(240);
        // Leaves the nook and comes back to the very spot that raised the hint the first time.
        walker.WalkTo(new Vector3(-7.5f, 0f, 17.2f), new Vector3(-8.95f, 0f, 17.2f));
        walker.Wait(5);
        Assert.False(harness.Find("NookHint").ActiveSelf);
    }

    [Fact]
    public void The_study_gate_met_shut_says_where_its_opener_is_and_raised_says_nothing()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var walker = LevelWalker.Unhaunted(harness);
        walker.StandAt(new Vector3(6.5f, 0f, 12f));

        walker.UseThing("StudyGate");
        harness.Step(2);
        walker.AssertShowsHint("StudyGateHint", "level1_hint_study_gate");

        var gate = harness.Find("StudyGate");
        // Raises the gate through its animator, without visiting the opener; the 240 frames also
        // give the first hint time to go.
        gate.GetComponent<Hushwood.Engine.Animation.Animator>()!.SetTrigger("open");
        walker.Wait(240);
        // Called on the component directly, so the check does not depend on the raised gate still
        // being in the player's aim.
        gate.GetComponent<Hushwood.Game.FirstPerson.ShutGate>()!.Interact();
        harness.Step(2);
        Assert.False(harness.Find("StudyGateHint").ActiveSelf);
    }
}
