using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>
/// What the mine holds: the cage door out (it opens with all five keys), the storeroom's locked
/// door and its key in the old workings, the lever in the collapsed hall that raises the pump
/// room's gate, five keys, two batteries and a few coins.
/// </summary>
internal sealed class MineFittings
{
    private static readonly Vector3 KeySize = new(0.36f, 0.14f, 0.24f);

    private readonly GameRuntime _runtime;
    private readonly MineLook _look;
    private readonly LevelProps _props;
    private readonly GameObject _sounds;

    private MineFittings(GameRuntime runtime, MineLook look)
    {
        _runtime = runtime;
        _look = look;
        var root = runtime.World.Create("Fittings");
        _props = new LevelProps(runtime, root);
        _sounds = runtime.World.Create("PickupSounds", root);
    }

    public static void Build(GameRuntime runtime, MineLook look, ExplorationHud hud, Fonarik flashlight, GameObject winScreen)
    {
        var fittings = new MineFittings(runtime, look);
        fittings.Doors(hud, winScreen);
        fittings.LeverAndGate();
        fittings.Pickups(hud, flashlight);
    }

    private void Doors(ExplorationHud hud, GameObject winScreen)
    {
        var storeroom = _props.Door("StoreroomDoor", new Vector3(-9.1f, 0f, 10f), 0f, _look.Door, Sound(GameSounds.Door, 0.8f))
            .AddComponent(new Door { close = true, text = hud.Hint("LockedHint", "level2_hint_locked") });
        _props.Pickup("StoreroomKey", new Vector3(6.2f, 0f, 23.2f), KeyMesh(), _look.Iron, KeySize)
            .AddComponent(new Key { door = storeroom.GameObject, audd = Sound(GameSounds.Key, 0.8f) });
        _props.Door("CageDoor", new Vector3(-0.6f, 0f, 0f), 0f, _look.Iron).AddComponent(new DoorOver
        {
            keySpros = hud.Keys.GameObject,
            goodJob = winScreen,
            pods = hud.Hint("KeysHint", "level2_hint_keys"),
        });
    }

    private void LeverAndGate()
    {
        var gate = _props.Gate("PumpGate", new Vector3(8.5f, 0f, 16f), 0f, 1.3f, _look.Iron, Sound(GameSounds.Lever, 0.6f, "caption_gate"));
        var lever = _props.Lever("HallLever", new Vector3(-11.85f, 1.3f, 17f), 90f, _look.Iron, _look.Brass, Sound(GameSounds.Lever, 0.9f));
        lever.AddComponent(new Rychag { anim_r = lever.GetComponent<Animator>(), anim_dver = gate });
    }

    private void Pickups(ExplorationHud hud, Fonarik flashlight)
    {
        var keySound = Sound(GameSounds.Key, 0.9f);
        Vector3[] keys =
        [
            new(-11.1f, 1.2f, 3.9f), // storeroom, on the crates
            new(-6.75f, 0.7f, 15.7f), // collapsed hall, on the rubble
            new(8.2f, 0f, 9f), // pump room
            new(10.6f, 0f, 22.6f), // old workings
            new(0.6f, 0f, 23.4f), // the drift's end
        ];
        var mesh = KeyMesh();
        for (var i = 0; i < keys.Length; i++)
            _props.Pickup($"Key{i + 1}", keys[i], mesh, _look.Brass, KeySize).AddComponent(new KeyAdd { uiKey = hud.Keys.GameObject, aud = keySound });

        var battery = new MeshBuilder().Cylinder(new Vector3(0f, 0.09f, 0f), 0.04f, 0.18f, 12).Box(new Vector3(0f, 0.19f, 0f), new Vector3(0.02f, 0.02f, 0.02f)).Build("battery");
        var batterySound = Sound(GameSounds.Battery, 0.8f);
        Vector3[] batteries = [new(2.4f, 0f, 5.2f), new(11.2f, 0f, 16.6f)];
        for (var i = 0; i < batteries.Length; i++)
            _props.Pickup($"Battery{i + 1}", batteries[i], battery, _look.Battery, new Vector3(0.2f, 0.24f, 0.2f)).AddComponent(new BatADD { batADD = flashlight.GameObject, podb = batterySound });

        var coin = new MeshBuilder().Cylinder(new Vector3(0f, 0.012f, 0f), 0.09f, 0.024f, 16).Build("coin");
        var coinSound = Sound(GameSounds.Coin, 0.8f);
        Vector3[] coins = [new(-10f, 0f, 12.2f), new(11.1f, 1f, 18.2f), new(-6.5f, 0.9f, 3.8f)];
        for (var i = 0; i < coins.Length; i++)
            _props.Pickup($"Coin{i + 1}", coins[i], coin, _look.Brass, new Vector3(0.3f, 0.1f, 0.3f)).AddComponent(new AddCoin { aud = coinSound });
    }

    private static Mesh KeyMesh() => new MeshBuilder()
        .Cylinder(new Vector3(-0.09f, 0.02f, 0f), 0.045f, 0.03f, 10)
        .Box(new Vector3(0.03f, 0.02f, 0f), new Vector3(0.17f, 0.025f, 0.025f))
        .Box(new Vector3(0.1f, 0.02f, 0.025f), new Vector3(0.03f, 0.025f, 0.05f))
        .Build("key");

    /// <summary>A sound of the fittings; <paramref name="caption"/> names its caption where the clip alone would mislead.</summary>
    private AudioSource Sound(string clip, float volume, string? caption = null) =>
        _sounds.AddComponent(new AudioSource { Clip = _runtime.Resources.Load<AudioClip>(clip), Volume = volume, Caption = caption });
}
