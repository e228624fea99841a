/*
 * Combines into one mask per behaviour type, which SceneWorld tests before calling lifecycle hooks
 * or listing a behaviour for dispatch.
 */
namespace Hushwood.Engine.Scenes;

/// <summary>Which hooks a behaviour type overrides.</summary>
[Flags]
public enum HookSet
{
    None = 0,
    Create = 1 << 0,
    Enabled = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    Disabled = 1 << 5,
    Removed = 1 << 6,
    TriggerEnter = 1 << 7,
    TriggerStay = 1 << 8,
    TriggerLeave = 1 << 9,
}
