namespace Hushwood.Engine.Physics;

/// <summary>One notification to send to both colliders' objects.</summary>
internal readonly record struct TriggerEvent(TriggerEventKind Kind, Collider First, Collider Second);
