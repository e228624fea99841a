/*
 * Measures a whole runtime tick over a HUD while two pointers and a key stay held. Setup builds a
 * canvas with a look area, a joystick and a grid of cells, then presses both pointers and W and
 * ticks so the presses are already in place. Each Frame call only queues moves for those pointers
 * before ticking, so it depends on Setup having pressed them, and nothing releases them between
 * calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Bench;

/// <summary>
/// One frame of a HUD: layout of every rectangle, a finger dragging the joystick, a look drag and
/// a held key, over panels of buttons, labels and gauges.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private GameRuntime _runtime = null!;
    private Joystick _stick = null!;
    private int _frame;

    [Params(60, 600)]
    public int Widgets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions(new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        _runtime.Input.ScreenSize = new Vector2(1280f, 720f);
        var canvas = _runtime.World.Create("Hud");
        canvas.AddComponent(new Canvas());
        UiRect.CreateFilling(canvas, "Look").GameObject.AddComponent(new TouchArea { MouseLook = true });
        var stickRect = UiRect.Create(canvas, "Stick", Vector2.Zero, new Vector2(260f, 260f), new Vector2(300f, 300f), new Vector2(0.5f, 0.5f));
        _stick = stickRect.GameObject.AddComponent(new Joystick { DrivenByKeys = true });
        _stick.Handle = UiRect.Create(stickRect.GameObject, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f));
        // Each cell adds three rectangles (itself, a caption and a badge), so 60 widgets make 20
        // cells and 600 make 200.
        for (var i = 0; i < Widgets / 3; i++)
        {
            // Twenty cells to a row, 40 units apart: i = 45 is column 5 of row 2, at (-200, 80).
            var cell = UiRect.Create(canvas, "Cell" + i, new Vector2(0.5f, 0.5f), new Vector2(i % 20 * 40f - 400f, i / 20 * 40f), new Vector2(36f, 36f));
            cell.GameObject.AddComponent(new UiImage { FillMethod = FillMethod.Radial, FillAmount = 0.5f });
            cell.GameObject.AddComponent(new Button().BindKeys(Key.Digit1));
            UiRect.CreateFilling(cell.GameObject, "Caption").GameObject.AddComponent(new Label { Text = "x" });
            UiRect.CreateFilling(cell.GameObject, "Badge", 4f).GameObject.AddComponent(new UiImage());
        }
        _runtime.Tick(1f / 60f);
        _runtime.Input.PushPointer(new PointerEvent(0, PointerPhase.Down, new Vector2(173f, 173f)));
        _runtime.Input.PushPointer(new PointerEvent(1, PointerPhase.Down, new Vector2(900f, 500f)));
        _runtime.Input.SetKey(Key.W, true);
        _runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public float Frame()
    {
        // Masking with 15 cycles the offset through 0, 2, up to 30, then back to 0, so both
        // pointers change position on each frame yet stay within 30 units of their start.
        var wobble = (_frame++ & 15) * 2f;
        _runtime.Input.PushPointer(new PointerEvent(0, PointerPhase.Move, new Vector2(200f + wobble, 190f)));
        _runtime.Input.PushPointer(new PointerEvent(1, PointerPhase.Move, new Vector2(900f + wobble, 500f)));
        _runtime.Tick(1f / 60f);
        // Returning a value the tick affects gives BenchmarkDotNet a result to consume.
        return _stick.magnitude;
    }
}
