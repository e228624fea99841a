/*
 * Wraps a GameRuntime for the UI tests: the constructor sets the screen size and makes the first
 * canvas, Add and NewCanvas build on it, and the input methods queue events that the next Frame
 * handles. It owns the runtime, so a test must dispose it.
 */
using System.Numerics;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;

namespace Hushwood.Engine.Tests.UI;

/// <summary>A runtime with one canvas on a screen of a chosen size, and steps that feed it input like a device.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float screenWidth = 1920f, float screenHeight = 1080f, PersistentStore? store = null)
    {
        // A silent log and a fixed seed keep runs quiet and repeatable.
        Runtime = new GameRuntime(new RuntimeOptions(new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1, Store = store });
        Runtime.Input.ScreenSize = new Vector2(screenWidth, screenHeight);
        Canvas = NewCanvas("Canvas", 0);
    }

    public GameRuntime Runtime { get; }

    public GameObject Canvas { get; }

    public InputState Input => Runtime.Input;

    public GameObject NewCanvas(string name, int sortOrder)
    {
        var root = Runtime.World.Create(name);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        return root;
    }

    /// <summary>A widget on a new rectangle centred at <paramref name="center"/> (reference pixels from the bottom-left).</summary>
    public T Add<T>(GameObject parent, string name, Vector2 center, Vector2 size, T widget) where T : UiWidget
    {
        // Anchored to the bottom-left corner of the parent, so for a widget placed inside another
        // one the centre counts from that widget's corner, not from the screen's.
        var rect = UiRect.Create(parent, name, Vector2.Zero, center, size, pivot: new Vector2(0.5f, 0.5f));
        return rect.GameObject.AddComponent(widget);
    }

    public void Frame() => Runtime.Tick(1f / 60f);

    public void Down(int id, Vector2 at) => Input.PushPointer(new PointerEvent(id, PointerPhase.Down, at));

    public void Move(int id, Vector2 to) => Input.PushPointer(new PointerEvent(id, PointerPhase.Move, to));

    /// <summary>
    /// Carries no real place: tests rely on the input keeping the pointer's last one, so move the
    /// pointer first to release it elsewhere.
    /// </summary>
    public void Up(int id) => Input.PushPointer(new PointerEvent(id, PointerPhase.Up, Vector2.Zero));

    public void Key(Key key, bool down) => Input.SetKey(key, down);

    public void Dispose() => Runtime.Dispose();
}
