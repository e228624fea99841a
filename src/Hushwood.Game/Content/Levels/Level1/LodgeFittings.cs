using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// What the player uses in the lodge. The library door is locked (its key lies in the hall), the
/// bedroom door upstairs too (its key on the crates of the upper hall); the library's lever raises
/// the study's gate; the music box stands in the upper hall. The five keys: on the kitchen table,
/// in the library's crawl nook, on the study desk, on top of the bedroom wardrobe (climb the chest)
/// and on the parlour piano. The front door is the way out.
/// </summary>
internal sealed class LodgeFittings
{
    private readonly GameRuntime _runtime;
    private readonly LodgeLook _look;
    private readonly LevelProps _props;
    private readonly GameObject _sounds;
    private readonly Mesh _key;
    private readonly Mesh _coin;
    private readonly Mesh _battery;

    private LodgeFittings(GameRuntime runtime, LodgeLook look)
    {
        _runtime = runtime;
        _look = look;
        var root = runtime.World.Create("Fittings");
        _props = new LevelProps(runtime, root);
        // Pickup sounds live here, not on the pickups, so they play on after a pickup is gone.
        _sounds = runtime.World.Create("PickupSounds", root);
        _key = new MeshBuilder()
            .Cylinder(new Vector3(-0.09f, 0.02f, 0f), 0.045f, 0.03f, 10)
            .Box(new Vector3(0.03f, 0.02f, 0f), new Vector3(0.17f, 0.025f, 0.025f))
            .Box(new Vector3(0.1f, 0.02f, 0.025f), new Vector3(0.03f, 0.025f, 0.05f))
            .Build("key");
        _coin = new MeshBuilder().Cylinder(new Vector3(0f, 0.012f, 0f), 0.09f, 0.024f, 16).Build("coin");
        _battery = new MeshBuilder().Cylinder(new Vector3(0f, 0.09f, 0f), 0.04f, 0.18f, 12).Box(new Vector3(0f, 0.19f, 0f), new Vector3(0.02f, 0.02f, 0.02f)).Build("battery");
    }

    public static void Build(GameRuntime runtime, LodgeLook look, ExplorationHud hud, Fonarik flashlight, GameObject winScreen)
    {
        var fittings = new LodgeFittings(runtime, look);
        fittings.Doors(hud, winScreen);
        fittings.LeverAndGate();
        fittings.MusicBox();
        fittings.Pickups(hud, flashlight);
    }

    private void Doors(ExplorationHud hud, GameObject winScreen)
    {
        var creak = Sound(GameSounds.Door, 0.8f);
        var locked = hud.Hint("LockedHint", "level_hint_locked");
        var library = _props.Door("LibraryDoor", new Vector3(-6.6f, 0f, 13f), 0f, _look.Door, creak).AddComponent(new Door { close = true, text = locked });
        var bedroom = _props.Door("BedroomDoor", new Vector3(-4f, Level1Layout.UpperFloor, 7.4f), -90f, _look.Door, creak).AddComponent(new Door { close = true, text = locked });
        _props.Door("ParlourDoor", new Vector3(-0.1f, 0f, 13f), 0f, _look.Door, creak).AddComponent(new Door { key = true });

        var keySound = Sound(GameSounds.Key, 0.8f);
        var hallTable = new Vector3(2.9f, 0.8f, 5.5f);
        _props.Pickup("LibraryKey", hallTable, _key, _look.Iron, new Vector3(0.36f, 0.14f, 0.24f)).AddComponent(new Key { door = library.GameObject, audd = keySound });
        var crates = new Vector3(3.1f, Level1Layout.UpperFloor + 1.4f, 0.9f);
        _props.Pickup("BedroomKey", crates, _key, _look.Iron, new Vector3(0.36f, 0.14f, 0.24f)).AddComponent(new Key { door = bedroom.GameObject, audd = keySound });

        var exit = _props.Door("FrontDoor", new Vector3(-0.6f, 0f, 0f), 0f, _look.Door);
        exit.AddComponent(new DoorOver
        {
            keySpros = hud.Keys.GameObject,
            goodJob = winScreen,
            pods = hud.Hint("KeysHint", "level_hint_keys"),
        });
    }

    private void LeverAndGate()
    {
        var gate = _props.Gate("StudyGate", new Vector3(6.5f, 0f, 13f), 0f, 1.3f, _look.Iron, Sound(GameSounds.Lever, 0.6f, "caption_gate"));
        var lever = _props.Lever("LibraryLever", new Vector3(-2.13f, 1.3f, 18.5f), -90f, _look.Iron, _look.Brass, Sound(GameSounds.Lever, 0.9f));
        lever.AddComponent(new Rychag { anim_r = lever.GetComponent<Engine.Animation.Animator>(), anim_dver = gate });
    }

    private void MusicBox()
    {
        var spot = new Vector3(0f, Level1Layout.UpperFloor + 0.8f, 5f);
        var tune = new AudioSource { Clip = _runtime.Resources.Load<AudioClip>(GameSounds.BoxTune), Loop = true, Volume = 0.8f, Spatial = true, MaxDistance = 14f };
        var box = _props.MusicBox("MusicBox", spot, 20f, _look.Lacquer, _look.Brass, tune);
        box.AddComponent(tune);
        var animator = box.GetComponent<Engine.Animation.Animator>();
        box.AddComponent(new Shkatulka { anim = animator });
        // Walking away from the box stops it.
        var hearing = _runtime.World.Create("MusicBoxHearing", _sounds.Parent);
        hearing.Transform.LocalPosition = spot;
        hearing.AddComponent(new BoxCollider { Size = new Vector3(4.5f, 2.6f, 4.5f), IsTrigger = true });
        hearing.AddComponent(new ShkatTrigger { anim = animator });
    }

    private void Pickups(ExplorationHud hud, Fonarik flashlight)
    {
        var keySound = Sound(GameSounds.Key, 0.9f);
        var keySize = new Vector3(0.36f, 0.14f, 0.24f);
        var counter = hud.Keys.GameObject;
        Vector3[] keys =
        [
            new(-7f, 0.8f, 6.1f),
            new(-9.1f, 0f, 19.2f),
            new(6.8f, 0.8f, 18f),
            new(-6.75f, Level1Layout.UpperFloor + 2f, 10.55f),
            new(-0.7f, 1.3f, 19.1f),
        ];
        for (var i = 0; i < keys.Length; i++)
            _props.Pickup($"Key{i + 1}", keys[i], _key, _look.Brass, keySize).AddComponent(new KeyAdd { uiKey = counter, aud = keySound });

        var coinSound = Sound(GameSounds.Coin, 0.8f);
        Vector3[] coins =
        [
            new(8.5f, 0f, 12f),
            new(5f, Level1Layout.UpperFloor, 10f),
            new(1.6f, 0.45f, 14.6f),
            new(5.9f, 0.8f, 18f),
        ];
        for (var i = 0; i < coins.Length; i++)
            _props.Pickup($"Coin{i + 1}", coins[i], _coin, _look.Gold, new Vector3(0.3f, 0.1f, 0.3f)).AddComponent(new AddCoin { aud = coinSound });

        var batterySound = Sound(GameSounds.Battery, 0.8f);
        Vector3[] batteries = [new(-9.55f, 0.9f, 2.5f), new(-3.2f, Level1Layout.UpperFloor, 9.5f)];
        for (var i = 0; i < batteries.Length; i++)
            _props.Pickup($"Battery{i + 1}", batteries[i], _battery, _look.Battery, new Vector3(0.2f, 0.24f, 0.2f)).AddComponent(new BatADD { batADD = flashlight.GameObject, podb = batterySound });
    }

    /// <summary>A sound of the fittings; <paramref name="caption"/> names its caption where the clip alone would mislead.</summary>
    private AudioSource Sound(string clip, float volume, string? caption = null) =>
        _sounds.AddComponent(new AudioSource { Clip = _runtime.Resources.Load<AudioClip>(clip), Volume = volume, Caption = caption });
}
