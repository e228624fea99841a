/*
 * Builds a small first-person world by hand and drives it with scripted input, so the exploration
 * components can be timed without a real level. The constructor makes the room, player, doors and
 * flashlight, then runs the world for two simulated seconds. After that a benchmark calls Frames,
 * which sets the stick and view, keeps the flashlight supplied and ticks the runtime. Time,
 * heading and battery level persist between calls, and the instance owns the runtime until
 * Dispose.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Bench;

/// <summary>
/// A first-person player walking round a ring of outlined doors in a walled room, its ray selecting
/// one door after another, its flashlight on and its stamina draining and recovering: the
/// exploration components' share of a level's frame, for as long as a benchmark likes.
/// </summary>
internal sealed class FirstPersonBenchRun : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly Controller _player;
    private readonly Fonarik _flashlight;
    private float _time;

    public FirstPersonBenchRun()
    {
        Runtime = new GameRuntime(new RuntimeOptions(new SceneCatalog()) { Store = PersistentStore.InMemory(), Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        GameContent.Install(Runtime);
        Room();
        var camera = Runtime.World.Create("Camera");
        _player = Player(camera);
        var button = Runtime.World.Create("InteractButton");
        camera.AddComponent(new InteractionRay { interactionButton = button });
        for (var i = 0; i < 8; i++)
        {
            // Eight doors 45 degrees apart, four metres from the centre: i = 0 stands at (0, 0,
            // 4), i = 2 at (4, 0, 0).
            var angle = i * MathF.PI / 4f;
            DoorAt(new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 4f);
        }
        _flashlight = Runtime.World.Create("Flashlight").AddComponent(new Fonarik
        {
            fonar = Runtime.World.Create("Light"),
            battarey = UiObject("Battery").AddComponent(new UiImage { FillAmount = 1f }),
        });
        _flashlight.fonar!.AddComponent(new SpotLight());
        // Lets start-up work and the player's first contact with the floor happen before anything
        // is measured.
        Frames(120);
    }

    public GameRuntime Runtime { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _time += FrameTime;
            // Round and round, sideways while turning: running for three seconds in eight, the rest walking.
            var stick = _player.joystick!;
            // Time within the eight-second cycle picks the speed: at 10 s the remainder is 2, so
            // the player runs; at 12 s it is 4, so it walks.
            stick.magnitude = _time % 8f < 3f ? 3f : 1f;
            stick.Direction = new Vector2(1f, 0f);
            // A full turn takes 360 frames, six simulated seconds, so it drifts against the
            // eight-second running cycle.
            _player.rotation.X += 1f; // turning a degree a frame
            // The battery is topped up below half and the light switched back on if its object
            // went inactive, so a long run keeps paying for a lit flashlight.
            if (_flashlight.battarey!.FillAmount < 0.5f) _flashlight.AddFonar();
            if (!_flashlight.fonar!.ActiveSelf) _flashlight.OnButton();
            Runtime.Tick(FrameTime);
        }
    }

    /// <summary>
    /// Builds the body with its origin at the feet: the collider is 1.8 m high and centred at 0.9
    /// m. The sensors are placed around that: the floor one spans -0.05 to 0.15 m, the landing one
    /// -0.35 to 0.05 m and the ceiling one 1.8 to 1.9 m. Change the collider's height and the
    /// ceiling sensor must move too.
    /// </summary>
    private Controller Player(GameObject camera)
    {
        var body = Runtime.World.Create("Player");
        body.Transform.Position = new Vector3(0f, 0f, 2.5f);
        body.AddComponent(new Rigidbody { Mass = 70f });
        body.AddComponent(new CharacterCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.35f, Height = 1.8f });
        body.AddComponent(new Animator());
        // Parent first, then set the local pose, so that the eye height and quarter turn are
        // relative to the body.
        camera.SetParent(body);
        camera.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        camera.AddComponent(new Animator());
        var look = UiObject("Look");
        look.AddComponent(new TouchArea { MouseLook = true });
        return body.AddComponent(new Controller
        {
            anim = Runtime.World.Create("Hands").AddComponent(new Animator()),
            joystick = UiObject("Joystick").AddComponent(new Joystick()),
            cameraTransform = camera.Transform,
            floorTrigger = Sensor(body, new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.2f, 0.5f)),
            landTrigger = Sensor(body, new Vector3(0f, -0.15f, 0f), new Vector3(0.5f, 0.4f, 0.5f)),
            ceilTrigger = Sensor(body, new Vector3(0f, 1.85f, 0f), new Vector3(0.5f, 0.1f, 0.5f)),
            touchField = look.AddComponent(new TouchField()),
            stepsAudio = body.AddComponent(new AudioSource()),
            stamina = UiObject("Stamina").AddComponent(new UiImage { FillAmount = 1f }),
            timeconst = 0.05f,
        });
    }

    private void Room()
    {
        // Centred half its thickness below zero, so the walking surface is at y = 0, the height
        // the player and doors are placed from.
        var floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        floor.Tag = "Floor";
        for (var side = 0; side < 4; side++)
        {
            var along = side % 2 == 0;
            // Sides 0 and 2 run along x at z = 10 and -10; sides 1 and 3 run along z at x = 10 and
            // -10.
            var offset = (side < 2 ? 1f : -1f) * 10f;
            Box("Wall", along ? new Vector3(0f, 1.5f, offset) : new Vector3(offset, 1.5f, 0f), along ? new Vector3(20f, 3f, 0.2f) : new Vector3(0.2f, 3f, 20f));
        }
    }

    private void DoorAt(Vector3 position)
    {
        // The given position is the door's foot; the box is raised by half its two-metre height to
        // stand on the floor. The mesh below repeats the collider's size, so keep the two equal.
        var door = Box("Door", position + new Vector3(0f, 1f, 0f), new Vector3(0.8f, 2f, 0.8f));
        door.Tag = "Interactive";
        door.AddComponent(new MeshRenderer().With(MeshPrimitives.Box(new Vector3(0.8f, 2f, 0.8f)), new Material("wood", Color.White)));
        door.AddComponent(new Animator());
        var outline = door.AddComponent(new Outline());
        // Created here and hidden at once, so the door starts without a visible outline.
        outline.Create();
        outline.Visible = false;
        door.AddComponent(new Door { key = true });
    }

    private GameObject Box(string name, Vector3 center, Vector3 size)
    {
        var box = Runtime.World.Create(name);
        box.Transform.Position = center;
        box.AddComponent(new BoxCollider { Size = size });
        return box;
    }

    private static ControllerTrigger Sensor(GameObject body, Vector3 center, Vector3 size)
    {
        var sensor = body.CreateChild("Sensor");
        sensor.Transform.LocalPosition = center;
        sensor.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        return sensor.AddComponent(new ControllerTrigger());
    }

    /// <summary>
    /// Each call makes a canvas of its own, so the widgets do not share a parent or a layout.
    /// </summary>
    private GameObject UiObject(string name)
    {
        var canvas = Runtime.World.Create("Canvas");
        canvas.AddComponent(new Canvas());
        return UiRect.CreateFilling(canvas, name).GameObject;
    }

    public void Dispose() => Runtime.Dispose();
}
