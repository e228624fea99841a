using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.Enemies;
using Hushwood.Game.Enemies.Helpers;

namespace Hushwood.Game.Content.Enemies;

/// <summary>
/// A ghost: a pale, see-through shape (a hooded head over a trailing robe, two dark hollows for
/// eyes) with a cold glow and its whisper, drifting round an anchor. Build it after the player,
/// whom it finds by the tag "Player".
/// </summary>
internal static class GhostRig
{
    /// <summary>How far the shroud reaches from the body's centre: down to the robe's hem, up to the hood, out to the robe's side.</summary>
    private static readonly Vector3 Below = new(0.4f, 0.8f, 0.4f);
    private static readonly Vector3 Above = new(0.4f, 0.6f, 0.4f);

    /// <summary>
    /// The ghost round <paramref name="anchor"/>; with <paramref name="within"/> its whole body stays
    /// inside that room, and its glow lights only <paramref name="glowLayers"/> (that room's, so not the floor below).
    /// </summary>
    public static Ghost Build(GameRuntime runtime, Vector3 anchor, float flyingRadius, float attackRadius, Room? within = null, uint glowLayers = LightLayers.All)
    {
        var look = new GhostLook();
        var body = runtime.World.Create("GhostBody");
        body.Transform.Position = anchor + new Vector3(0f, 0f, flyingRadius * 0.5f);
        SceneKit.Prop(runtime, body, "Shroud", new MeshBuilder()
            .Sphere(new Vector3(0f, 0.35f, 0f), 0.24f, 14, 10)
            .Cylinder(new Vector3(0f, -0.25f, -0.05f), 0.36f, 1.05f, 14, topRadius: 0.2f)
            .Build("ghost-shroud"), look.Veil, Vector3.Zero);
        SceneKit.Prop(runtime, body, "Hollows", new MeshBuilder()
            .Sphere(new Vector3(-0.08f, 0.38f, 0.2f), 0.045f, 8, 6)
            .Sphere(new Vector3(0.08f, 0.38f, 0.2f), 0.045f, 8, 6)
            .Build("ghost-eyes"), look.Hollow, Vector3.Zero);
        SceneKit.Light(runtime, body, "ColdGlow", new Vector3(0f, 0.2f, 0f), new Color(0.55f, 0.7f, 1f), 0.7f, 3.5f, glowLayers);
        body.AddComponent(new AudioSource
        {
            Clip = runtime.Resources.Load<AudioClip>(GameSounds.GhostWhisper),
            Loop = true,
            PlayOnStart = true,
            Spatial = true,
            MinDistance = 1.5f,
            MaxDistance = 14f,
            Volume = 0.8f,
        });

        var anchorObject = runtime.World.Create("GhostAnchor");
        anchorObject.Transform.Position = anchor;
        var ghost = anchorObject.AddComponent(new Ghost
        {
            ghost = body.Transform,
            ghostSpeed = 1.6f,
            rotationSpeed = 1.4f,
            flyingRadius = flyingRadius,
            attackRadius = attackRadius,
            nextPointTime = new Vector2(2f, 5f),
        });
        if (within is not null) anchorObject.AddComponent(new GhostBounds { body = body.Transform, min = within.Min + Below, max = within.Max - Above });
        return ghost;
    }
}
