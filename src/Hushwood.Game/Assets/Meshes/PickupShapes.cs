/*
 * Builds a new mesh on each call for the key, coin and battery, modelled from about y = 0 upward,
 * and gives each a fixed box size larger than its mesh.
 */
using System.Numerics;
using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Assets.Meshes;

/// <summary>The small things a level's player picks up: their meshes and the solid boxes the interaction ray finds.</summary>
internal static class PickupShapes
{
    public static readonly Vector3 KeySize = new(0.36f, 0.14f, 0.24f);
    /// <summary>
    /// The mesh is 0.18 across and 0.024 thick, so the box leaves the ray a margin on each axis.
    /// </summary>
    public static readonly Vector3 CoinSize = new(0.3f, 0.1f, 0.3f);
    public static readonly Vector3 BatterySize = new(0.2f, 0.24f, 0.2f);

    public static Mesh Key() => new MeshBuilder()
        .Cylinder(new Vector3(-0.09f, 0.02f, 0f), 0.045f, 0.03f, 10)
        .Box(new Vector3(0.03f, 0.02f, 0f), new Vector3(0.17f, 0.025f, 0.025f))
        .Box(new Vector3(0.1f, 0.02f, 0.025f), new Vector3(0.03f, 0.025f, 0.05f))
        .Build("key");

    public static Mesh Coin() => new MeshBuilder().Cylinder(new Vector3(0f, 0.012f, 0f), 0.09f, 0.024f, 16).Build("coin");

    /// <summary>
    /// The cylinder spans y 0 to 0.18 and the stud 0.18 to 0.2, so the two just touch.
    /// </summary>
    public static Mesh Battery() => new MeshBuilder().Cylinder(new Vector3(0f, 0.09f, 0f), 0.04f, 0.18f, 12).Box(new Vector3(0f, 0.19f, 0f), new Vector3(0.02f, 0.02f, 0.02f)).Build("battery");
}
