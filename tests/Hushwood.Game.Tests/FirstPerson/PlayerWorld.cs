using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Input;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.FirstPerson;

/// <summary>
/// A bare runtime holding a first-person player the way a level builds one: a body with a
/// character capsule, three sensor volumes (feet, below the feet, above the head), a camera child
/// with its state machine, a joystick, a look area and a stamina gauge. Frames of
/// <see cref="StepFrame"/> seconds run exactly one physics step each.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    public const float StepFrame = RunnerWorld.StepFrame;

    private readonly RunnerWorld _world;

    public PlayerWorld(PersistentStore? store = null) => _world = new RunnerWorld(store);

    public GameRuntime Runtime => _world.Runtime;

    public GameObject Create(string name = "object") => _world.Create(name);

    public GameObject UiObject(string name) => _world.UiObject(name);

    /// <summary>Frames of <see cref="StepFrame"/>: one physics step each at time scale 1.</summary>
    public PlayerWorld Step(int frames = 1) => Frames(frames, StepFrame);

    public PlayerWorld Frames(int frames, float frameTime = SceneHarness.FrameTime)
    {
        _world.Frames(frames, frameTime);
        return this;
    }

    public int PlaysOf(string clipName) => _world.PlaysOf(clipName);

    public IReadOnlyList<RecordedSound> Sounds => _world.Sounds;

    /// <summary>A static slab tagged "Floor" whose top is at <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, float width = 40f, Vector3 center = default)
    {
        var floor = Create("Floor");
        floor.Tag = "Floor";
        floor.Transform.Position = center + new Vector3(0f, top - 0.5f, 0f);
        return floor.AddComponent(new BoxCollider { Size = new Vector3(width, 1f, width) });
    }

    /// <summary>A player whose feet stand at <paramref name="feet"/>; pass <paramref name="configure"/> to set fields before it is created.</summary>
    public Controller Player(Vector3 feet = default, Action<Controller>? configure = null)
    {
        var body = Create("Player");
        body.Tag = "soldier";
        body.Transform.Position = feet;
        body.AddComponent(new Rigidbody());
        body.AddComponent(new CharacterCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.35f, Height = 1.8f });
        body.AddComponent(new Animator());
        var camera = body.CreateChild("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        camera.AddComponent(new Animator());
        var controller = new Controller
        {
            anim = Create("Hands").AddComponent(new Animator()),
            joystick = UiObject("Joystick").AddComponent(new Joystick()),
            cameraTransform = camera.Transform,
            floorTrigger = Sensor(body, "Feet", new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.2f, 0.5f)),
            landTrigger = Sensor(body, "Land", new Vector3(0f, -0.15f, 0f), new Vector3(0.5f, 0.4f, 0.5f)),
            ceilTrigger = Sensor(body, "Head", new Vector3(0f, 1.85f, 0f), new Vector3(0.5f, 0.1f, 0.5f)),
            touchField = LookArea(),
            stepsAudio = body.AddComponent(new AudioSource()),
            stamina = UiObject("Stamina").AddComponent(new UiImage { FillAmount = 1f }),
            timeconst = 0.1f,
            sitdownSound = Clip("sit"),
            standupSound = Clip("stand"),
            jumpSound = Clip("jump"),
            landingSound = Clip("landing"),
        };
        configure?.Invoke(controller);
        return body.AddComponent(controller);
    }

    public static AudioClip Clip(string name) => new(name, 8000, 1, new short[800]);

    /// <summary>Runs physics-step frames until <paramref name="done"/> holds, at most <paramref name="limit"/>.</summary>
    public void StepUntil(Func<bool> done, int limit = 500)
    {
        for (var i = 0; i < limit && !done(); i++) Step();
        Assert.True(done(), "the world never reached the awaited state");
    }

    /// <summary>A look area over the left half of the screen.</summary>
    public TouchField LookArea()
    {
        var look = UiObject("Look");
        var rect = look.GetComponent<UiRect>()!;
        rect.AnchorMax = new Vector2(0.5f, 1f);
        look.AddComponent(new TouchArea());
        return look.AddComponent(new TouchField());
    }

    public void Pointer(int id, PointerPhase phase, Vector2 position) => Runtime.Input.PushPointer(new PointerEvent(id, phase, position));

    private static ControllerTrigger Sensor(GameObject body, string name, Vector3 center, Vector3 size)
    {
        var sensor = body.CreateChild(name);
        sensor.Transform.LocalPosition = center;
        sensor.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        return sensor.AddComponent(new ControllerTrigger());
    }

    public void Dispose() => _world.Dispose();
}
