/*
 * Builds the runner's bonuses once and returns the spawner that owns them, switched off. Build
 * makes the flag objects first, then the meshes, then one pickup per bonus. Pickup assembles the
 * parts that the bonuses share and hands them back, so that Build can add the component with the
 * bonus's own effect and point it at them. The loader and the spawner work on the same flag
 * objects, so what one changes there the other sees.
 */
using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;
using Hushwood.Game.Shop;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// The four unlock flags with their loader, and the bonus spawner with its four pickups. Entry i
/// of the spawner's draw list is flag i of the loader (double coins, shield, super jump, jetpack)
/// and decides over pickup i+1.
/// </summary>
internal static class BonusPickups
{
    public static GameObject Build(GameRuntime runtime, RunnerLook look)
    {
        var unlocks = runtime.World.Create("Unlocks");
        var flags = new[]
        {
            Flag(unlocks, "UnlockDoubleCoins"),
            Flag(unlocks, "UnlockShield"),
            Flag(unlocks, "UnlockSuperJump"),
            Flag(unlocks, "UnlockJetpack"),
        };
        // ConvertAll keeps the order of the flags. The null-forgiving mark holds because Flag puts
        // a chekbuyM on each object it returns.
        unlocks.AddComponent(new MSaveManager { massive = Array.ConvertAll(flags, f => f.GetComponent<chekbuyM>()!) });

        var spawner = runtime.World.Create("BonusSpawner");
        spawner.SetActive(false); // a bonus trigger brings it out
        // The quarter turn about X tips the cylinders' upright axis onto Z, so the coins stand on
        // edge and face along the track.
        var coins = new MeshBuilder { Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) }
            .Cylinder(new Vector3(-0.2f, 0f, 0f), 0.34f, 0.08f, 14).Cylinder(new Vector3(0.2f, 0.1f, 0.12f), 0.34f, 0.08f, 14).Build("two coins");
        var arrow = new MeshBuilder().Cone(new Vector3(0f, 0.35f, 0f), 0.4f, 0.6f, 10).Cylinder(new Vector3(0f, -0.2f, 0f), 0.16f, 0.6f, 8).Build("arrow");
        var pack = new MeshBuilder().Cylinder(new Vector3(-0.2f, 0f, 0f), 0.17f, 0.8f, 10).Cylinder(new Vector3(0.2f, 0f, 0f), 0.17f, 0.8f, 10)
            .Cone(new Vector3(-0.2f, -0.55f, 0f), 0.14f, 0.3f, 8).Cone(new Vector3(0.2f, -0.55f, 0f), 0.14f, 0.3f, 8).Build("jetpack");
        var orb = MeshPrimitives.Sphere(0.45f, 16, 10);

        var money = Pickup(runtime, look, spawner, "DoubleCoinsPickup", coins, look.DoubleCoins);
        money.Root.AddComponent(new AddMoneyB2 { obj = money.Flash, GO = money.Body, baud = money.Sound });
        var shield = Pickup(runtime, look, spawner, "ShieldPickup", orb, look.ShieldPickup);
        shield.Root.AddComponent(new AddsHI { obj = shield.Flash, gobj = shield.Body, baud = shield.Sound });
        var jump = Pickup(runtime, look, spawner, "SuperJumpPickup", arrow, look.SuperJump);
        jump.Root.AddComponent(new AddJump { obj = jump.Flash, gobj = jump.Body, baud = jump.Sound });
        var jet = Pickup(runtime, look, spawner, "JetpackPickup", pack, look.Jetpack);
        jet.Root.AddComponent(new AddRanez { obj = jet.Flash, gobj = jet.Body, baud = jet.Sound });

        // Takes the flag objects themselves, where the loader takes their components. Reordering
        // flags means reordering bonus1 to bonus4 with them, or a flag would decide over the wrong
        // pickup.
        spawner.AddComponent(new Bonus_Spawn
        {
            bonus_massive = flags,
            bonus1 = money.Root,
            bonus2 = shield.Root,
            bonus3 = jump.Root,
            bonus4 = jet.Root,
        });
        return spawner;
    }

    private static GameObject Flag(GameObject unlocks, string name)
    {
        var flag = unlocks.CreateChild(name);
        flag.AddComponent(new chekbuyM());
        return flag;
    }

    /// <summary>
    /// Makes the root with its trigger and sound, and the body and flash as separate children, so
    /// either can be switched on or off without touching the root.
    /// </summary>
    private static (GameObject Root, GameObject Body, GameObject Flash, AudioSource Sound) Pickup(GameRuntime runtime, RunnerLook look, GameObject spawner, string name, Mesh mesh, Material material)
    {
        var root = spawner.CreateChild(name);
        // The position is local, so moving the spawner carries the pickup along, 1.1 above it.
        root.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        // The root is off in its own right, so switching the spawner on shows no pickup until one
        // root is switched on too.
        root.SetActive(false);
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.6f, 1.8f, 1.6f) });
        var sound = RunnerRig.Source(runtime, root, GameSounds.Key, 0.8f);
        sound.Caption = "caption_bonus";
        var body = SceneKit.Prop(runtime, root, "Body", mesh, material, Vector3.Zero);
        // The light sits on the body, so it goes out when the body is switched off, and it takes
        // its colour from the material's emission.
        body.AddComponent(new PointLight { Color = material.EmissionColor, Intensity = 1.8f, Range = 6f });
        var flash = SceneKit.Prop(runtime, root, "Flash", MeshPrimitives.Sphere(0.9f, 14, 8), look.Burst, Vector3.Zero);
        flash.AddComponent(new BriefFlash());
        flash.SetActive(false);
        root.AddComponent(new PickupReset { body = body, flash = flash });
        return (root, body, flash, sound);
    }
}
