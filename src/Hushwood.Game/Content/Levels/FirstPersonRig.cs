using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Common;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.FirstPerson.Helpers;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// The player of an exploration level: a body with its capsule, three sensors (feet, below the
/// feet, above the head), eyes that follow the pose, the bobbing camera and the flashlight, and
/// the controller wired to the HUD.
/// </summary>
internal sealed class FirstPersonRig
{
    public const float Radius = 0.35f;
    public const float EyeHeight = PoseHull.StandHeight - 0.15f;
    /// <summary>The flashlight's strength from three metres on; nearer, it eases down.</summary>
    public const float FlashlightIntensity = 1.6f;

    private FirstPersonRig(GameObject body, Controller controller, GameObject camera, GameObject flashlight)
    {
        Body = body;
        Controller = controller;
        Camera = camera;
        Flashlight = flashlight;
    }

    public GameObject Body { get; }

    public Controller Controller { get; }

    public GameObject Camera { get; }

    /// <summary>The light the flashlight switches: off to start with.</summary>
    public GameObject Flashlight { get; }

    public static FirstPersonRig Build(GameRuntime runtime, Vector3 position, float yawDegrees, ExplorationHud hud)
    {
        var body = runtime.World.Create("Player");
        body.Tag = "Player";
        body.Transform.LocalPosition = position;
        body.Transform.LocalRotation = Transform.FromEuler(0f, yawDegrees, 0f);
        body.AddComponent(new Rigidbody { Mass = 70f });

        var hullObject = runtime.World.Create("Hull", body);
        hullObject.Tag = GameTags.Soldier;
        var hull = hullObject.AddComponent(new CharacterCollider { Radius = Radius, Height = PoseHull.StandHeight, Center = new Vector3(0f, PoseHull.StandHeight / 2, 0f), StepHeight = 0.3f, Friction = 0f });
        var floor = Sensor(runtime, body, "FloorSensor", new Vector3(0f, 0.08f, 0f), 0.2f);
        var land = Sensor(runtime, body, "LandSensor", new Vector3(0f, -0.2f, 0f), 0.3f);
        var ceil = Sensor(runtime, body, "CeilSensor", new Vector3(0f, PoseHull.StandHeight + 0.05f, 0f), 0.2f);

        var eyes = runtime.World.Create("Eyes", body);
        eyes.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = runtime.World.Create("PlayerCamera", eyes);
        camera.AddComponent(new Camera { FieldOfView = runtime.Platform.Comfort.FieldOfView, NearClip = 0.05f, FarClip = 60f, BackgroundColor = Color.Black });
        camera.AddComponent(new AudioListener());
        camera.AddComponent(new Animator { Controller = PlayerMotions.Camera(runtime.Platform.Comfort.HeadBob) });
        var flashlight = runtime.World.Create("Flashlight", camera);
        // Close to the eyes, so the spot stays where the view points even with the face against a door.
        flashlight.Transform.LocalPosition = new Vector3(0.06f, -0.05f, 0.02f);
        // A soft, wide beam that keeps its reach across a room without burning out the wall in front of the player.
        var beam = flashlight.AddComponent(new SpotLight { Color = new Color(1f, 0.93f, 0.8f), Intensity = FlashlightIntensity, Range = 16f, SpotAngle = 52f, InnerSpotAngle = 20f });
        flashlight.AddComponent(new FlashlightNearDim { spot = beam, fullIntensity = FlashlightIntensity });
        flashlight.SetActive(false);

        body.AddComponent(new PoseHull { hull = hull, eyes = eyes.Transform, headSensor = ceil.Transform });
        body.AddComponent(new Animator { Controller = PlayerMotions.Body() });
        var resources = runtime.Resources;
        var controller = body.AddComponent(new Controller
        {
            joystick = hud.Joystick,
            touchField = hud.LookArea,
            stamina = hud.Stamina,
            cameraTransform = camera.Transform,
            floorTrigger = floor,
            landTrigger = land,
            ceilTrigger = ceil,
            stepsAudio = body.AddComponent(new AudioSource { Volume = 0.7f }),
            // Ticks every frame: about twelve seconds of running at sixty frames a second, six to recover.
            timeconst = 0f,
            sitdownSound = resources.Load<AudioClip>(GameSounds.Sit),
            standupSound = resources.Load<AudioClip>(GameSounds.Stand),
            jumpSound = resources.Load<AudioClip>(GameSounds.Jump),
            landingSound = resources.Load<AudioClip>(GameSounds.Landing),
        });
        hud.Bind(controller);
        return new FirstPersonRig(body, controller, camera, flashlight);
    }

    private static ControllerTrigger Sensor(GameRuntime runtime, GameObject body, string name, Vector3 position, float radius)
    {
        var sensor = runtime.World.Create(name, body);
        sensor.Transform.LocalPosition = position;
        sensor.AddComponent(new SphereCollider { Radius = radius, IsTrigger = true });
        return sensor.AddComponent(new ControllerTrigger());
    }
}
