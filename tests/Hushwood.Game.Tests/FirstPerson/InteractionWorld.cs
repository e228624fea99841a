using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.FirstPerson;

/// <summary>
/// An eye at (0, 1, 0) looking along +Z with the interaction ray and its button, and helpers that
/// place 1 m boxes in front of it: interactive ones (tagged, with a built and hidden outline) and walls.
/// </summary>
internal sealed class InteractionWorld : IDisposable
{
    public InteractionWorld(PersistentStore? store = null)
    {
        World = new RunnerWorld(store);
        Button = World.Create("InteractButton");
        Button.SetActive(false);
        var eye = World.Create("Eye");
        eye.Transform.Position = new Vector3(0f, 1f, 0f);
        Ray = eye.AddComponent(new InteractionRay { interactionButton = Button });
    }

    public RunnerWorld World { get; }

    public GameRuntime Runtime => World.Runtime;

    public InteractionRay Ray { get; }

    public GameObject Button { get; }

    /// <summary>An interactive box whose near face is <paramref name="faceDistance"/> ahead of the eye, <paramref name="side"/> metres to the right.</summary>
    public T Thing<T>(T behaviour, float faceDistance = 1f, float side = 0f) where T : Interactive
    {
        var thing = Box(typeof(T).Name, faceDistance, side);
        thing.Tag = "Interactive";
        thing.AddComponent(new MeshRenderer().With(MeshPrimitives.Box(Vector3.One), new Material("wood", Color.White)));
        var outline = thing.AddComponent(new Outline());
        outline.Create();
        outline.Visible = false;
        return thing.AddComponent(behaviour);
    }

    public GameObject Wall(float faceDistance) => Box("Wall", faceDistance, 0f);

    /// <summary>Turns the eye to look at a point at eye height.</summary>
    public void LookAt(float side, float ahead) =>
        Ray.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(side, ahead));

    public void Frames(int frames = 1) => World.Frames(frames);

    public void Use()
    {
        Ray.OnInteractionButtonClick();
        Frames();
    }

    private GameObject Box(string name, float faceDistance, float side)
    {
        var box = World.Create(name);
        box.Transform.Position = new Vector3(side, 1f, faceDistance + 0.5f);
        box.AddComponent(new BoxCollider());
        return box;
    }

    public void Dispose() => World.Dispose();
}
