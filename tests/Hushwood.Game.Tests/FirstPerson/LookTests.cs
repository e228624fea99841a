/*
 * Checks how pointer travel becomes a look angle, from the touch or mouse that is followed to the
 * turned body and camera. Most tests press at LookPoint, run a frame, move the pointer and run
 * more frames, then compare the stored rotation with the transforms, which catch up over time.
 * Travel in pixels is multiplied by 0.1 and by the sensitivity, 0.4 unless one is saved. Gravity
 * is set to zero wherever a player is created, so it does not fall during the test.
 */
using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Storage;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Tests.FirstPerson;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters because
/// Controller.instance is static, and a player created by another test at the same moment would
/// replace it.
/// </summary>
[Collection(FirstPersonStatics.Name)]
public class LookTests
{
    /// <summary>
    /// Has to lie inside the look area, since it is where the presses that start a look are made;
    /// the point (1000, 300) used further down lies outside it.
    /// </summary>
    private static readonly Vector2 LookPoint = new(300f, 300f);

    /// <summary>
    /// One turn is added or taken away first and the bounds are applied after. So -370 becomes -10,
    /// while 725 becomes 365 and is then held at 360.
    /// </summary>
    [Theory]
    [InlineData(-370f, -360f, 360f, -10f)] // past a turn: brought back by one
    [InlineData(370f, -360f, 360f, 10f)]
    [InlineData(725f, -360f, 360f, 360f)] // only one turn, then held
    [InlineData(-100f, -80f, 80f, -80f)]
    [InlineData(100f, -80f, 80f, 80f)]
    [InlineData(45f, -80f, 80f, 45f)]
    public void Clamp_brings_back_one_turn_then_holds_to_the_bounds(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, Controller.Clamp(angle, min, max));

    [Fact]
    public void Dragging_turns_the_body_right_and_raises_the_view_no_further_than_80_degrees()
    {
        using var world = new PlayerWorld();
        var player = world.Player(configure: c => c.gravity = 0f);
        world.Frames(1);
        world.Pointer(-1, PointerPhase.Down, LookPoint);
        // The press gets a frame of its own, so that the travel is measured from LookPoint.
        world.Frames(1);

        world.Pointer(-1, PointerPhase.Move, LookPoint + new Vector2(250f, 3000f));
        // Only the stored rotation is immediate. The 60 frames let the transforms reach it before
        // their forward vectors are compared. Upwards, 3000 px would give 120 degrees, which is
        // held at 80.
        world.Frames(60);

        Assert.Equal(new Vector2(10f, 80f), player.rotation); // 250 px × 0.1 × 0.4
        var forward = player.Transform.Forward;
        Assert.Equal(MathF.Sin(10f * MathF.PI / 180f), forward.X, 4);
        Assert.Equal(MathF.Sin(80f * MathF.PI / 180f), player.cameraTransform!.Forward.Y, 4);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_same_mouse_travel_turns_the_same_angle_at_any_frame_rate(int framesPerSecond)
    {
        using var world = new PlayerWorld();
        var player = world.Player(configure: c => c.gravity = 0f);
        var frameTime = 1f / framesPerSecond;
        world.Frames(1, frameTime);
        world.Pointer(-1, PointerPhase.Down, LookPoint);
        world.Frames(1, frameTime);

        var pointer = LookPoint;
        for (var i = 0; i < framesPerSecond; i++) // one second of steady mouse motion
        {
            // 600 px in all, whatever the rate: 20 px a frame at 30 frames per second, 10 px at
            // 60. At 0.04 degrees per pixel that is 24 degrees, and any factor of frame time in
            // the angle would make the rows differ.
            pointer.X += 600f / framesPerSecond;
            world.Pointer(-1, PointerPhase.Move, pointer);
            world.Frames(1, frameTime);
        }
        // Another second without motion lets the body finish its turn.
        world.Frames(framesPerSecond, frameTime);

        Assert.Equal(24f, player.rotation.X, 3);
        Assert.Equal(24f * MathF.PI / 180f, MathF.Asin(player.Transform.Forward.X), 3);
    }

    [Fact]
    public void While_time_stands_still_drags_gather_and_the_body_turns_when_time_runs_again()
    {
        using var world = new PlayerWorld();
        var player = world.Player(configure: c => c.gravity = 0f);
        world.Frames(1);
        world.Pointer(-1, PointerPhase.Down, LookPoint);
        world.Frames(1);
        world.Runtime.Clock.TimeScale = 0f;

        world.Pointer(-1, PointerPhase.Move, LookPoint + new Vector2(500f, 0f));
        world.Frames(10);
        // The 500 px are already in the rotation as 20 degrees while the body still faces ahead:
        // input ignores the time scale, the turning of the transform does not.
        Assert.Equal(20f, player.rotation.X, 4);
        Assert.Equal(0f, player.Transform.Forward.X, 5);

        world.Runtime.Clock.TimeScale = 1f;
        world.Frames(60);
        Assert.Equal(MathF.Sin(20f * MathF.PI / 180f), player.Transform.Forward.X, 4);
    }

    /// <summary>
    /// The pressing pointer's id is used as a place in the list of touches, not looked up as an id.
    /// In the second row id 0 presses, but place 0 holds touch 7, so the offset is (330, 310) -
    /// (1000, 300) = (-670, 10).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, true)] // the touch at place 0 is the one pressing
    [InlineData(new[] { 7, 0 }, 0, true)] // place 0 holds touch 7, which is followed
    [InlineData(new[] { 3 }, 3, false)] // no place 3: the mouse is followed instead
    public void The_look_area_follows_the_touch_at_its_pointers_place_or_else_the_mouse(int[] touchIds, int pressingId, bool followsTouch)
    {
        using var world = new PlayerWorld();
        var look = world.LookArea();
        world.Frames(1);
        foreach (var id in touchIds)
            world.Pointer(id, PointerPhase.Down, id == pressingId ? LookPoint : new Vector2(1000f, 300f)); // others off the area, on the right
        // Gives the mouse a known start, so that the fallback row has an exact offset to expect:
        // (20, -5).
        world.Pointer(-1, PointerPhase.Move, new Vector2(50f, 50f));
        world.Frames(1);

        world.Pointer(touchIds[0], PointerPhase.Move, new Vector2(330f, 310f));
        world.Pointer(-1, PointerPhase.Move, new Vector2(70f, 45f));
        world.Frames(1);

        var start = touchIds[0] == pressingId ? LookPoint : new Vector2(1000f, 300f);
        var expected = followsTouch ? new Vector2(330f, 310f) - start : new Vector2(70f, 45f) - new Vector2(50f, 50f);
        Assert.Equal(expected, look.touchOffset);

        // Releasing the pointer that pressed must clear the offset, even in the row where another
        // touch was followed.
        world.Pointer(pressingId, PointerPhase.Up, Vector2.Zero);
        world.Frames(1);
        Assert.Equal(Vector2.Zero, look.touchOffset);
    }

    [Theory]
    [InlineData(null, null, 0.4f)] // a fresh installation looks at the settings slider's first value
    [InlineData(0.1f, null, 0.1f)]
    [InlineData(null, 0f, 0.4f)] // the music muted: the look still turns
    [InlineData(0.7f, 0.2f, 0.7f)]
    public void The_sensitivity_is_its_own_saved_value_apart_from_the_music_volume(float? look, float? volume, float expected)
    {
        var store = PersistentStore.InMemory();
        // Saved values must be in the store before the player is created, because Sensa is checked
        // before any frame has run.
        if (look is { } sensitivity) store.SetFloat(Controller.SensitivityKey, sensitivity);
        if (volume is { } music) store.SetFloat("savesens", music);
        using var world = new PlayerWorld(store);
        var player = world.Player(configure: c => c.gravity = 0f);
        Assert.Equal(expected, player.Sensa);
        Assert.Same(player, Controller.instance);
        world.Frames(1);
        world.Pointer(-1, PointerPhase.Down, LookPoint);
        world.Frames(1);

        world.Pointer(-1, PointerPhase.Move, LookPoint + new Vector2(100f, 0f));
        world.Frames(1);

        Assert.Equal(100f * 0.1f * expected, player.rotation.X, 4);
        // "savesens" keeps the music volume (0.4 on a first start), never the look.
        Assert.Equal(volume ?? 0.4f, world.Runtime.Store.GetFloat("savesens", -1f));
    }
}
