using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>
/// What the mine holds: the cage door out (it opens with all five keys), the chain of openers (the
/// storeroom's key in the return, the lever in the storeroom that raises the pump room's gate, the
/// old workings' key in the pump room, the lever at the fall that raises the stope's gate), five
/// keys, batteries and a few coins.
/// </summary>
internal sealed class MineFittings
{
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
        fittings.LeverAndGate(Level2Layout.PumpLever, Level2Layout.PumpGate);
        fittings.LeverAndGate(Level2Layout.StopeLever, Level2Layout.StopeGate);
        fittings.Pickups(hud, flashlight);
    }

    private void Doors(ExplorationHud hud, GameObject winScreen)
    {
        // Each locked door names the key it waits for, so a first play knows what to look for.
        LockedDoor(Level2Layout.StoreroomDoor, Level2Layout.StoreroomKey, hud.Hint("StoreroomLockedHint", "level2_locked_storeroom"));
        LockedDoor(Level2Layout.OldWorkingsDoor, Level2Layout.OldWorkingsKey, hud.Hint("OldWorkingsLockedHint", "level2_locked_old_workings"));
        Door(Level2Layout.CageDoor, _look.Iron).AddComponent(new DoorOver
        {
            keySpros = hud.Keys.GameObject,
            goodJob = winScreen,
            pods = hud.Hint("KeysHint", "level2_hint_keys"),
        });
    }

    /// <summary>A door that stays shut until its iron key, lying elsewhere, is picked up.</summary>
    private void LockedDoor(Spot door, Spot key, GameObject lockedHint)
    {
        var leaf = Door(door, _look.Door, Sound(GameSounds.Door, 0.8f)).AddComponent(new Door { close = true, text = lockedHint });
        Pickup(key, PickupShapes.Key(), _look.Iron, PickupShapes.KeySize).AddComponent(new Key { door = leaf.GameObject, audd = Sound(GameSounds.Key, 0.8f) });
    }

    private void LeverAndGate(Spot at, GateSpot spot)
    {
        var gate = _props.Gate(spot.Name, spot.Center, spot.YawDegrees, spot.Width, _look.Iron, Sound(GameSounds.Lever, 0.6f, "caption_gate"));
        var lever = _props.Lever(at.Name, at.Position, at.YawDegrees, _look.Iron, _look.Brass, Sound(GameSounds.Lever, 0.9f));
        lever.AddComponent(new Rychag { anim_r = lever.GetComponent<Animator>(), anim_dver = gate });
    }

    private void Pickups(ExplorationHud hud, Fonarik flashlight)
    {
        var keySound = Sound(GameSounds.Key, 0.9f);
        var mesh = PickupShapes.Key();
        foreach (var key in Level2Layout.Keys)
            Pickup(key, mesh, _look.Brass, PickupShapes.KeySize).AddComponent(new KeyAdd { uiKey = hud.Keys.GameObject, aud = keySound });

        var battery = PickupShapes.Battery();
        var batterySound = Sound(GameSounds.Battery, 0.8f);
        foreach (var spot in Level2Layout.Batteries)
            Pickup(spot, battery, _look.Battery, PickupShapes.BatterySize).AddComponent(new BatADD { batADD = flashlight.GameObject, podb = batterySound });

        var coin = PickupShapes.Coin();
        var coinSound = Sound(GameSounds.Coin, 0.8f);
        foreach (var spot in Level2Layout.Coins)
            Pickup(spot, coin, _look.Brass, PickupShapes.CoinSize).AddComponent(new AddCoin { aud = coinSound });
    }

    private GameObject Door(Spot spot, Material material, AudioSource? creak = null) => _props.Door(spot.Name, spot.Position, spot.YawDegrees, material, creak);

    private GameObject Pickup(Spot spot, Mesh mesh, Material material, Vector3 size) => _props.Pickup(spot.Name, spot.Position, mesh, material, size);

    /// <summary>A sound of the fittings; <paramref name="caption"/> names its caption where the clip alone would mislead.</summary>
    private AudioSource Sound(string clip, float volume, string? caption = null) =>
        _sounds.AddComponent(new AudioSource { Clip = _runtime.Resources.Load<AudioClip>(clip), Volume = volume, Caption = caption });
}
