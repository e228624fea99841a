/*
 * Makes each basic shape by running a new MeshBuilder through a single shape call at Vector3.Zero
 * and then Build, which is passed the shape's name. Nothing is cached here, so each call builds
 * again, and a caller that needs one shape many times should keep the mesh it got.
 */
using System.Numerics;

namespace Hushwood.Engine.Rendering;

/// <summary>Single-shape meshes centred on the origin; compose bigger ones with <see cref="MeshBuilder"/>.</summary>
public static class MeshPrimitives
{
    public static Mesh Box(Vector3 size) => new MeshBuilder().Box(Vector3.Zero, size).Build("box");

    public static Mesh Plane(Vector2 size) => new MeshBuilder().Plane(Vector3.Zero, size).Build("plane");

    public static Mesh Cylinder(float radius, float height, int segments = 16) =>
        new MeshBuilder().Cylinder(Vector3.Zero, radius, height, segments).Build("cylinder");

    public static Mesh Cone(float radius, float height, int segments = 16) =>
        new MeshBuilder().Cone(Vector3.Zero, radius, height, segments).Build("cone");

    public static Mesh Sphere(float radius, int segments = 16, int rings = 12) =>
        new MeshBuilder().Sphere(Vector3.Zero, radius, segments, rings).Build("sphere");

    public static Mesh Capsule(float radius, float height, int segments = 16) =>
        new MeshBuilder().Capsule(Vector3.Zero, radius, height, segments).Build("capsule");
}
