namespace Hushwood.Engine.Rendering;

/// <summary>When a material's draws happen in the frame; queues run in this order.</summary>
public enum RenderQueue
{
    /// <summary>Solid surfaces, writing depth.</summary>
    Opaque,

    /// <summary>Outline passes, after every solid surface so they test against the finished depth.</summary>
    Outline,

    /// <summary>See-through surfaces, far to near, after everything solid.</summary>
    Transparent,
}
