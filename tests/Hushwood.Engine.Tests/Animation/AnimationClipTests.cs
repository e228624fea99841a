/*
 * Checks animation clips by playing them through a real Animator on a root object and reading the
 * results from the scene. A test builds a clip, puts it in a controller state and ticks the
 * runtime with chosen frame lengths; the sum of those frames is the time reached in the clip.
 * Covered are transform tracks, member tracks on a component, and timed events. Values are read
 * only after a tick, because that is when the animator applies them.
 */
using System.Numerics;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Animation;

public sealed class AnimationClipTests : IDisposable
{
    private readonly GameRuntime _runtime = TestRuntime.Create();
    private readonly GameObject _root;
    private readonly Animator _animator;

    public AnimationClipTests()
    {
        _root = _runtime.World.Create("Root");
        _animator = _root.AddComponent<Animator>();
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>The kind of component a runner rig is: public fields a clip drives.</summary>
    public sealed class Rig : Component
    {
        public bool isJumping;
        public int stage;

        public float Glow { get; set; }
    }

    /// <summary>
    /// Plays the clip as the controller's only state, one tick for each given frame length in
    /// seconds. The controller is set before the first tick, so the clip starts at 0; with no
    /// frames nothing is played.
    /// </summary>
    private void PlayFor(AnimationClip clip, params float[] frames)
    {
        _animator.Controller = new AnimatorControllerBuilder().State("Only", clip).Build();
        foreach (var frame in frames) _runtime.Tick(frame);
    }

    /// <summary>
    /// The clip lasts 2 s. At 1.5 s it is halfway from (0, 2) to (4, 2), giving x = 2; at 3.5 s it
    /// holds the last key. Looping, 2.5 s wraps to 0.5 s and y = 1, and 4.25 s wraps to 0.25 s and
    /// y = 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 0.25f, 0f, 0.5f)]
    [InlineData(false, 1f, 0f, 2f)]
    [InlineData(false, 1.5f, 2f, 2f)]
    [InlineData(false, 3.5f, 4f, 2f)]
    [InlineData(true, 2.5f, 0f, 1f)]
    [InlineData(true, 4.25f, 0f, 0.5f)]
    public void Positions_interpolate_between_keys_and_hold_or_wrap_past_the_end(bool loop, float time, float x, float y)
    {
        var builder = new AnimationClipBuilder("lift")
            .Position("", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)), (2f, new Vector3(4, 2, 0)));
        if (loop) builder.Looping();
        // Whole frames of 0.25 s keep the sum exact.
        PlayFor(builder.Build(), Enumerable.Repeat(0.25f, (int)(time / 0.25f)).ToArray());

        var position = _root.Transform.LocalPosition;
        Assert.Equal(x, position.X, 4);
        Assert.Equal(y, position.Y, 4);
    }

    [Fact]
    public void Tracks_reach_named_children_by_path_rotate_along_the_short_arc_and_skip_missing_nodes()
    {
        var door = _root.CreateChild("Frame").CreateChild("Door");
        var clip = new AnimationClipBuilder("open")
            .Rotation("Frame/Door", (0f, Quaternion.Identity), (1f, Transform.FromEuler(0, 90, 0)))
            .Scale("Frame", (0f, Vector3.One), (1f, new Vector3(3, 1, 1)))
            .Position("Frame/Missing", (0f, Vector3.Zero), (1f, Vector3.One))
            .Build();

        // Reaches 0.5 s, the middle of both one-second tracks: 45 of 90 degrees, and a scale of 2
        // between 1 and 3.
        PlayFor(clip, 0.25f, 0.25f);

        var expected = Transform.FromEuler(0, 45, 0);
        // A quaternion and its negation are the same rotation, so the dot product is compared by
        // absolute value; near 1 means equal.
        Assert.True(Math.Abs(Quaternion.Dot(expected, door.Transform.LocalRotation)) > 0.99999f, $"door at {door.Transform.LocalRotation}");
        Assert.Equal(2f, door.Parent!.Transform.LocalScale.X, 4);
        // The track for the missing node would move its target by half a unit on each axis; a root
        // still at zero shows it did not fall back to the root.
        Assert.Equal(Vector3.Zero, _root.Transform.LocalPosition);
    }

    [Fact]
    public void A_field_track_steps_a_bool_and_an_int_while_a_float_property_interpolates()
    {
        var rig = _root.AddComponent(new Rig());
        var jump = new AnimationClipBuilder("jump")
            .Bool<Rig>("", static (rig, on) => rig.isJumping = on, (0f, true), (0.8f, false))
            .Int<Rig>("", static (rig, stage) => rig.stage = stage, (0f, 1), (0.5f, 2), (0.8f, 3))
            .Float<Rig>("", static (rig, glow) => rig.Glow = glow, (0f, 0f), (0.8f, 1f))
            .Build();
        _animator.Controller = new AnimatorControllerBuilder().State("Jump", jump).Build();

        var seen = new List<(bool Jumping, int Stage, float Glow)>();
        // Samples at 0.2, 0.4, 0.6, 0.8 and 1.0 s.
        for (var i = 0; i < 5; i++)
        {
            _runtime.Tick(0.2f);
            seen.Add((rig.isJumping, rig.stage, rig.Glow));
        }

        // Bools and ints keep the last key reached: stage is still 1 at 0.4 s, 2 at 0.6 s and 3
        // from 0.8 s. Glow is 0.4 / 0.8 = 0.5 at the second sample and holds 1 past its last key.
        Assert.Equal([true, true, true, false, false], seen.Select(s => s.Jumping));
        Assert.Equal([1, 1, 2, 3, 3], seen.Select(s => s.Stage));
        Assert.Equal(0.5f, seen[1].Glow, 4);
        Assert.Equal(1f, seen[4].Glow, 4);
    }

    /// <summary>
    /// The child exists but has no Rig, so the path resolves and only the component is absent. The
    /// tick must not throw, and the state must still be playing.
    /// </summary>
    [Fact]
    public void A_member_track_on_a_component_the_node_lacks_does_nothing()
    {
        _root.CreateChild("Body");
        var clip = new AnimationClipBuilder("glow").Float<Rig>("Body", static (rig, glow) => rig.Glow = glow, (0f, 1f)).Length(1f).Build();
        PlayFor(clip, 0.5f);
        Assert.Equal("Only", _animator.CurrentStateName);
    }

    [Fact]
    public void Keys_must_come_in_increasing_time()
    {
        Assert.Throws<ArgumentException>(() => new AnimationClipBuilder("bad").Position("", (1f, Vector3.One), (0.5f, Vector3.Zero)));
        // A track with no keys at all is refused in the same way.
        Assert.Throws<ArgumentException>(() => new AnimationClipBuilder("bad").Position(""));
    }

    /// <summary>
    /// The frame of 0.25 s lands exactly on the events at 0.5 and 1 s, where one could fire twice
    /// or be missed; 0.01 and 0.1 s add up with rounding error.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void Events_fire_once_each_whatever_the_frame_length(float frame)
    {
        var fired = new List<string>();
        var clip = new AnimationClipBuilder("step")
            .Event(0f, _ => fired.Add("start"))
            .Event(0.5f, _ => fired.Add("half"))
            .Event(1f, _ => fired.Add("end"))
            .Build();

        // Runs for about 3 s, well past the last event, so a clip that does not loop must not
        // repeat any.
        PlayFor(clip, Enumerable.Repeat(frame, (int)Math.Ceiling(3f / frame)).ToArray());

        Assert.Equal(["start", "half", "end"], fired);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_once_per_loop_and_the_handler_gets_the_animator()
    {
        var fired = new List<Animator>();
        var clip = new AnimationClipBuilder("footsteps").Event(0.3f, fired.Add).Length(1f).Looping().Build();

        // The event falls at 0.3, 1.3 and 2.3 s; the next would be at 3.3 s, just after the run
        // ends, hence three.
        PlayFor(clip, Enumerable.Repeat(0.2f, 16).ToArray()); // 3.2 s

        Assert.Equal(3, fired.Count);
        Assert.All(fired, a => Assert.Same(_animator, a));
    }

    /// <summary>
    /// Both events of the first clip fall inside the first 0.2 s tick, so the switch at 0.1 s has
    /// to cancel the one at 0.15 s that is already due.
    /// </summary>
    [Fact]
    public void An_event_that_changes_the_state_stops_the_old_clip()
    {
        var fired = new List<string>();
        var first = new AnimationClipBuilder("first")
            .Event(0.1f, a => { fired.Add("switch"); a.Play("Second"); })
            .Event(0.15f, _ => fired.Add("too late"))
            .Length(1f).Build();
        var second = new AnimationClipBuilder("second").Event(0f, _ => fired.Add("second")).Length(1f).Build();
        _animator.Controller = new AnimatorControllerBuilder().State("First", first).State("Second", second).Build();

        _runtime.Tick(0.2f);
        // By now the second clip's event at 0 must have fired; the test leaves open which of the
        // two ticks fires it.
        _runtime.Tick(0.2f);

        Assert.Equal(["switch", "second"], fired);
        Assert.Equal("Second", _animator.CurrentStateName);
    }
}
