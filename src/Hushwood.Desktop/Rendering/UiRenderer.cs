using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;

namespace Hushwood.Desktop.Rendering;

/// <summary>Draws the runtime's UI canvases over the 3D view. Placeholder until the UI layer lands.</summary>
internal sealed class UiRenderer : IDisposable
{
    public UiRenderer(EngineLog log) => _ = log;

    /// <summary>Called between BeginDrawing and EndDrawing, after the 3D pass.</summary>
    public void Draw(GameRuntime runtime) => _ = runtime;

    public void Dispose() { }
}
