using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// What the player uses in the lodge: three locked doors and the study's gate, each opened by a
/// find (see <see cref="Level1Layout.Chain"/>), the music box in the upper hall, the five keys, the
/// coins and batteries, and the front door, the way out.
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
        _key = PickupShapes.Key();
        _coin = PickupShapes.Coin();
        _battery = PickupShapes.Battery();
    }

    public static void Build(GameRuntime runtime, LodgeLook look, ExplorationHud hud, Fonarik flashlight, GameObject winScreen)
    {
        var fittings = new LodgeFittings(runtime, look);
        fittings.Doors(hud, winScreen);
        fittings.LeverAndGate(hud);
        fittings.MusicBox();
        fittings.NookHint(hud);
        fittings.Pickups(hud, flashlight);
    }

    private void Doors(ExplorationHud hud, GameObject winScreen)
    {
        var creak = Sound(GameSounds.Door, 0.8f);
        // Each locked door names the key it waits for, so a first play knows what to look for.
        var library = Door(Level1Layout.LibraryDoor, creak).AddComponent(new Door { close = true, text = hud.Hint("LibraryLockedHint", "level1_locked_library") });
        var bedroom = Door(Level1Layout.BedroomDoor, creak).AddComponent(new Door { close = true, text = hud.Hint("BedroomLockedHint", "level1_locked_bedroom") });
        var parlour = Door(Level1Layout.ParlourDoor, creak).AddComponent(new Door { close = true, text = hud.Hint("ParlourLockedHint", "level1_locked_parlour") });

        var keySound = Sound(GameSounds.Key, 0.8f);
        Pickup(Level1Layout.LibraryKey, _key, HallKeyGlint(), PickupShapes.KeySize).AddComponent(new Key { door = library.GameObject, audd = keySound });
        Pickup(Level1Layout.BedroomKey, _key, _look.KeyIron, PickupShapes.KeySize).AddComponent(new Key { door = bedroom.GameObject, audd = keySound });
        Pickup(Level1Layout.ParlourKey, _key, _look.KeyIron, PickupShapes.KeySize).AddComponent(new Key { door = parlour.GameObject, audd = keySound });

        Door(Level1Layout.FrontDoor).AddComponent(new DoorOver
        {
            keySpros = hud.Keys.GameObject,
            goodJob = winScreen,
            pods = hud.Hint("KeysHint", "level_hint_keys"),
        });
    }

    /// <summary>The first key lies in the unlit hall under the coat, where plain iron reads as a grey sliver; it glints so the eye finds it.</summary>
    private Material HallKeyGlint()
    {
        var glint = _look.KeyIron.Clone("key-iron-glint");
        glint.EmissionColor = new Color(0.4f, 0.36f, 0.26f);
        return glint;
    }

    private void LeverAndGate(ExplorationHud hud)
    {
        var spot = Level1Layout.StudyGate;
        var gate = _props.Gate(spot.Name, spot.Center, spot.YawDegrees, spot.Width, _look.Iron, Sound(GameSounds.Lever, 0.6f, "caption_gate"));
        gate.GameObject.Tag = LevelProps.InteractiveTag;
        gate.GameObject.AddComponent(new ShutGate { text = hud.Hint("StudyGateHint", "level1_hint_study_gate") });
        var at = Level1Layout.LibraryLever;
        var lever = _props.Lever(at.Name, at.Position, at.YawDegrees, _look.Iron, _look.Brass, Sound(GameSounds.Lever, 0.9f));
        lever.AddComponent(new Rychag { anim_r = lever.GetComponent<Engine.Animation.Animator>(), anim_dver = gate });
    }

    /// <summary>The nook's key is the one find that needs the player to lie down; the first time they stand at its mouth, a line says how.</summary>
    private void NookHint(ExplorationHud hud)
    {
        var hint = hud.Hint("NookHint", "level1_hint_nook");
        hint.GetComponentInChildren<Label>()!.GameObject.AddComponent(new KeysInText());
        var mouth = LevelTriggers.Volume(_runtime, Level1Layout.NookMouth);
        mouth.AddComponent(new Otcr1 { ObjectT = hint });
        mouth.AddComponent(new Destroy { Obj = mouth });
    }

    private void MusicBox()
    {
        var spot = Level1Layout.MusicBox;
        var tune = new AudioSource { Clip = _runtime.Resources.Load<AudioClip>(GameSounds.BoxTune), Loop = true, Volume = Level1Layout.MusicBoxVolume, Spatial = true, MaxDistance = Level1Layout.MusicBoxReach };
        var box = _props.MusicBox(spot.Name, spot.Position, spot.YawDegrees, _look.Lacquer, _look.Brass, tune);
        box.AddComponent(tune);
        var animator = box.GetComponent<Engine.Animation.Animator>();
        box.AddComponent(new Shkatulka { anim = animator });
        // Walking away from the box stops it.
        var hearing = _runtime.World.Create("MusicBoxHearing", _sounds.Parent);
        hearing.Transform.LocalPosition = spot.Position;
        hearing.AddComponent(new BoxCollider { Size = Level1Layout.MusicBoxHearing, IsTrigger = true });
        hearing.AddComponent(new ShkatTrigger { anim = animator });
    }

    private void Pickups(ExplorationHud hud, Fonarik flashlight)
    {
        var keySound = Sound(GameSounds.Key, 0.9f);
        var counter = hud.Keys.GameObject;
        foreach (var key in Level1Layout.Keys)
            Pickup(key, _key, _look.Brass, PickupShapes.KeySize).AddComponent(new KeyAdd { uiKey = counter, aud = keySound });

        var coinSound = Sound(GameSounds.Coin, 0.8f);
        foreach (var coin in Level1Layout.Coins)
            Pickup(coin, _coin, _look.Gold, PickupShapes.CoinSize).AddComponent(new AddCoin { aud = coinSound });

        var batterySound = Sound(GameSounds.Battery, 0.8f);
        foreach (var battery in Level1Layout.Batteries)
            Pickup(battery, _battery, _look.Battery, PickupShapes.BatterySize).AddComponent(new BatADD { batADD = flashlight.GameObject, podb = batterySound });
    }

    private GameObject Door(Spot spot, AudioSource? creak = null) => _props.Door(spot.Name, spot.Position, spot.YawDegrees, _look.Door, creak);

    private GameObject Pickup(Spot spot, Mesh mesh, Material material, Vector3 size) => _props.Pickup(spot.Name, spot.Position, mesh, material, size);

    /// <summary>A sound of the fittings; <paramref name="caption"/> names its caption where the clip alone would mislead.</summary>
    private AudioSource Sound(string clip, float volume, string? caption = null) =>
        _sounds.AddComponent(new AudioSource { Clip = _runtime.Resources.Load<AudioClip>(clip), Volume = volume, Caption = caption });
}
