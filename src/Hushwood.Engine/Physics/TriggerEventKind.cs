/*
 * Selects which OnTrigger hook TriggerTracker calls on both colliders' objects.
 */
namespace Hushwood.Engine.Physics;

internal enum TriggerEventKind
{
    Enter,
    Stay,
    Leave,
}
