/*
 * Checks which pairs of overlapping colliders exchange enter, stay and leave notifications, and
 * that the counts kept from them stay right. Make puts a collider and a TriggerLog on a node, and
 * the tests then move, disable or remove things through the shared _scene. Notifications come only
 * from physics steps, so each change is followed by a Run before the logs are read. The logs are
 * compared as whole ordered lists where order matters and as counts elsewhere.
 */
using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Tests.Physics;

public sealed class TriggerRuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no bodies or pairs carry
    /// over from one case to the next; Dispose then releases the scene.
    /// </summary>
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// How a test object can move. Static and Character nodes get no Rigidbody; Character differs
    /// by its collider type, which counts as a moving side without one.
    /// </summary>
    public enum Mobility
    {
        Static,
        Kinematic,
        Dynamic,
        Character,
    }

    /// <summary>
    /// The ways to end an overlap that Apply can carry out. The removals come last and cannot be
    /// undone, so their test rows pass reversible as false.
    /// </summary>
    public enum Ending
    {
        MoveApart,
        MoveSensorAway,
        DisableVisitorCollider,
        DisableSensorCollider,
        DeactivateVisitor,
        DeactivateSensor,
        DeactivateVisitorParent,
        RemoveVisitor,
        RemoveSensor,
    }

    /// <summary>
    /// Builds one node ready for overlap tests. Position, IsKinematic and IsTrigger are set before
    /// the component concerned is attached, so the collider joins the scene in its final place and
    /// role. Gravity is off so that a Dynamic node does not fall out of the overlap while steps
    /// run.
    /// </summary>
    private (GameObject Node, Collider Collider, TriggerLog Log) Make(string name, Mobility mobility, bool trigger, Vector3 position, GameObject? parent = null)
    {
        var node = _scene.Runtime.World.Create(name, parent);
        node.Transform.Position = position;
        if (mobility is Mobility.Kinematic or Mobility.Dynamic)
            node.AddComponent(new Rigidbody { IsKinematic = mobility == Mobility.Kinematic, UseGravity = false });
        Collider collider = mobility == Mobility.Character
            ? new CharacterCollider { Radius = 0.4f, Height = 1f }
            : new SphereCollider { Radius = 0.5f };
        collider.IsTrigger = trigger;
        node.AddComponent(collider);
        return (node, collider, node.AddComponent(new TriggerLog()));
    }

    /// <summary>
    /// A pair notifies only if at least one side is a trigger and at least one side is not Static.
    /// Two static triggers therefore stay silent, and so do a solid Kinematic and a solid Dynamic.
    /// It makes no difference which side is the trigger: both logs must hear the pair.
    /// </summary>
    [Theory]
    [InlineData(Mobility.Static, true, Mobility.Static, false, false)]
    [InlineData(Mobility.Static, true, Mobility.Static, true, false)]
    [InlineData(Mobility.Static, true, Mobility.Kinematic, false, true)]
    [InlineData(Mobility.Static, true, Mobility.Dynamic, false, true)]
    [InlineData(Mobility.Static, true, Mobility.Character, false, true)]
    [InlineData(Mobility.Static, false, Mobility.Kinematic, true, true)]
    [InlineData(Mobility.Static, false, Mobility.Dynamic, true, true)]
    [InlineData(Mobility.Static, true, Mobility.Dynamic, true, true)]
    [InlineData(Mobility.Kinematic, true, Mobility.Kinematic, true, true)]
    [InlineData(Mobility.Kinematic, true, Mobility.Dynamic, false, true)]
    [InlineData(Mobility.Kinematic, false, Mobility.Dynamic, true, true)]
    [InlineData(Mobility.Dynamic, true, Mobility.Dynamic, true, true)]
    [InlineData(Mobility.Kinematic, false, Mobility.Dynamic, false, false)]
    [InlineData(Mobility.Static, false, Mobility.Dynamic, false, false)]
    public void A_pair_notifies_when_one_side_is_a_trigger_and_one_side_moves(Mobility first, bool firstTrigger, Mobility second, bool secondTrigger, bool notifies)
    {
        var a = Make("A", first, firstTrigger, Vector3.Zero);
        // The centres are 0.3 apart, less than the radii of either shape, so the pair overlaps
        // from the first step.
        var b = Make("B", second, secondTrigger, new Vector3(0.3f, 0f, 0f));

        _scene.Run(1);
        // One tick spanning three steps must give three stays, one per step and not one per frame.
        // With the enter from the first Run that makes four events in each log.
        _scene.Runtime.Tick(3 * PhysicsScene.Step);

        string[] expectedA = notifies ? ["enter B", "stay B", "stay B", "stay B"] : [];
        string[] expectedB = notifies ? ["enter A", "stay A", "stay A", "stay A"] : [];
        Assert.Equal(expectedA, a.Log.Events);
        Assert.Equal(expectedB, b.Log.Events);
        if (!notifies) return;
        Assert.Same(b.Collider, Assert.Single(a.Log.Others));
        Assert.Same(a.Collider, Assert.Single(b.Log.Others));
    }

    /// <summary>
    /// Each row ends the same overlap in a different way, and the reversible ones then restore it
    /// to show that a pair can begin again after its leave.
    /// </summary>
    [Theory]
    [InlineData(Ending.MoveApart, true)]
    [InlineData(Ending.MoveSensorAway, true)]
    [InlineData(Ending.DisableVisitorCollider, true)]
    [InlineData(Ending.DisableSensorCollider, true)]
    [InlineData(Ending.DeactivateVisitor, true)]
    [InlineData(Ending.DeactivateSensor, true)]
    [InlineData(Ending.DeactivateVisitorParent, true)]
    [InlineData(Ending.RemoveVisitor, false)]
    [InlineData(Ending.RemoveSensor, false)]
    public void Every_way_an_overlap_ends_sends_one_leave_and_counts_return_to_zero(Ending ending, bool reversible)
    {
        var sensor = Make("Sensor", Mobility.Static, trigger: true, Vector3.Zero);
        // The visitor hangs under a parent so that DeactivateVisitorParent can switch it off
        // without touching the visitor node itself.
        var rig = _scene.Runtime.World.Create("Rig");
        var visitor = Make("Visitor", Mobility.Kinematic, trigger: false, new Vector3(0.2f, 0f, 0f), rig);
        _scene.Run(3);
        Assert.Equal(1, sensor.Log.Inside);
        Assert.Equal(1, visitor.Log.Inside);

        Apply(ending, sensor, visitor, rig, undo: false);
        _scene.Run(3);

        // The log on a removed node is not checked; only the surviving side must have heard
        // exactly one leave.
        if (ending != Ending.RemoveSensor)
        {
            Assert.Equal(0, sensor.Log.Inside);
            Assert.Equal(1, sensor.Log.Count("leave"));
        }
        if (ending != Ending.RemoveVisitor)
        {
            Assert.Equal(0, visitor.Log.Inside);
            Assert.Equal(1, visitor.Log.Count("leave"));
        }
        // The physics side must also have dropped the pair, not just told the listeners about its
        // end.
        Assert.Equal(0, _scene.Physics.TriggerPairCount);
        if (!reversible) return;

        Apply(ending, sensor, visitor, rig, undo: true);
        _scene.Run(2);

        Assert.Equal(1, sensor.Log.Inside);
        Assert.Equal(1, visitor.Log.Inside);
        // The count covers the whole test: one enter from the first overlap and one from the
        // restored one.
        Assert.Equal(2, sensor.Log.Count("enter"));
    }

    /// <summary>
    /// Ends the overlap, or restores it when undo is true. For the Enabled and SetActive cases undo
    /// is itself the new state: false switches the thing off, true switches it back on. The
    /// removals ignore undo.
    /// </summary>
    private static void Apply(Ending ending, (GameObject Node, Collider Collider, TriggerLog Log) sensor,
        (GameObject Node, Collider Collider, TriggerLog Log) visitor, GameObject rig, bool undo)
    {
        switch (ending)
        {
            // Two spheres of radius 0.5 touch up to a distance of 1, so 5 units is well clear, and
            // 0.2 is the visitor's starting place again.
            case Ending.MoveApart: visitor.Node.Transform.Position = undo ? new Vector3(0.2f, 0f, 0f) : new Vector3(5f, 0f, 0f); break;
            case Ending.MoveSensorAway: sensor.Node.Transform.Position = undo ? Vector3.Zero : new Vector3(0f, 0f, -5f); break;
            case Ending.DisableVisitorCollider: visitor.Collider.Enabled = undo; break;
            case Ending.DisableSensorCollider: sensor.Collider.Enabled = undo; break;
            case Ending.DeactivateVisitor: visitor.Node.SetActive(undo); break;
            case Ending.DeactivateSensor: sensor.Node.SetActive(undo); break;
            case Ending.DeactivateVisitorParent: rig.SetActive(undo); break;
            case Ending.RemoveVisitor: visitor.Node.Remove(); break;
            case Ending.RemoveSensor: sensor.Node.Remove(); break;
        }
    }

    /// <summary>
    /// The step that changes tiles must send the enter before the leave. Inside then goes 1, 2, 1;
    /// the other order would give 1, 0, 1, and a character relying on it would seem airborne for a
    /// moment.
    /// </summary>
    [Fact]
    public void A_sensor_crossing_from_one_floor_collider_onto_the_next_never_counts_zero()
    {
        _scene.StaticBox("TileA", new Vector3(-0.5f, -0.5f, 0f), Vector3.One);
        _scene.StaticBox("TileB", new Vector3(0.5f, -0.5f, 0f), Vector3.One);
        var feet = Make("Feet", Mobility.Kinematic, trigger: true, new Vector3(-0.6f, 0f, 0f));
        ((SphereCollider)feet.Collider).Radius = 0.1f;
        _scene.Run(2);
        Assert.Equal(1, feet.Log.Inside);

        // The jump from -0.6 to 0.6 carries the small sphere across the seam at X = 0 between two
        // steps, so both changes fall in the same step.
        feet.Node.Transform.Position = new Vector3(0.6f, 0f, 0f);
        _scene.Run(2);

        Assert.Equal(["enter TileA", "stay TileA", "enter TileB", "leave TileA", "stay TileB"], feet.Log.Events);
        Assert.Equal(1, feet.Log.LowestSinceFirstEntry);
    }

    /// <summary>
    /// The sensor is a child without a Rigidbody of its own, so its collider belongs to the
    /// walker's body. Others gathers each enter over ten steps, so a single entry proves that the
    /// body's own collider was never reported.
    /// </summary>
    [Fact]
    public void A_sensor_under_a_body_hears_the_floor_but_not_its_own_body()
    {
        _scene.Floor();
        var player = _scene.Walker(Vector3.Zero);
        var feet = player.GameObject.CreateChild("FloorSensor");
        feet.Transform.LocalPosition = new Vector3(0f, -0.9f, 0f);
        feet.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.1f, 0.4f), IsTrigger = true });
        var log = feet.AddComponent(new TriggerLog());

        _scene.Run(10);

        Assert.Equal(1, log.Inside);
        Assert.Equal("Floor", Assert.Single(log.Others).GameObject.Name);
        Assert.Same(player, feet.GetComponent<BoxCollider>()!.AttachedBody);
    }

    /// <summary>
    /// Disabling the log must not stop its trigger hooks. If the enter were skipped while it was
    /// disabled, the later leave would take Inside from 0 to -1.
    /// </summary>
    [Fact]
    public void A_disabled_behaviour_still_keeps_count_so_it_is_right_when_enabled_again()
    {
        var sensor = Make("Sensor", Mobility.Static, trigger: true, Vector3.Zero);
        var visitor = Make("Visitor", Mobility.Kinematic, trigger: false, new Vector3(3f, 0f, 0f));
        sensor.Log.Enabled = false;

        visitor.Node.Transform.Position = Vector3.Zero;
        _scene.Run(2);
        Assert.Equal(1, sensor.Log.Inside);
        sensor.Log.Enabled = true;
        visitor.Node.Transform.Position = new Vector3(3f, 0f, 0f);
        _scene.Run(2);

        Assert.Equal(0, sensor.Log.Inside);
    }

    /// <summary>
    /// A time scale of zero gives the clock no time for steps, so even two colliders in the same
    /// place go unreported however many frames run.
    /// </summary>
    [Fact]
    public void Without_physics_steps_no_notifications_are_sent()
    {
        var sensor = Make("Sensor", Mobility.Static, trigger: true, Vector3.Zero);
        Make("Visitor", Mobility.Kinematic, trigger: false, Vector3.Zero);
        _scene.Runtime.Clock.TimeScale = 0f;

        _scene.Run(5);

        Assert.Empty(sensor.Log.Events);
    }
}
