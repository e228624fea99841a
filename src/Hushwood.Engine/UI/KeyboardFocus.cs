using System.Numerics;
using Hushwood.Engine.Input;

namespace Hushwood.Engine.UI;

/// <summary>
/// The arrow keys in a panel: while a full-screen veil that stops pointers is shown (a menu panel,
/// the pause), Up and Down walk its buttons and sliders from the top, Left and Right walk a row's
/// buttons or move a slider by a twentieth of its range, and Enter presses the focused button.
/// Without such a panel the arrows keep their game meaning (lanes, jump, slide).
/// </summary>
internal sealed class KeyboardFocus
{
    private static readonly Comparison<UiWidget> ReadingOrder = static (a, b) =>
    {
        var (pa, pb) = (a.Rect.ScreenRect.Center, b.Rect.ScreenRect.Center);
        // Controls of one row sit within a few pixels of each other's middle.
        var rows = MathF.Round(pb.Y / 8f).CompareTo(MathF.Round(pa.Y / 8f));
        return rows != 0 ? rows : pa.X.CompareTo(pb.X);
    };

    private readonly List<UiWidget> _controls = new();

    /// <summary>The control the arrows reached last; null until an arrow is pressed in a panel.</summary>
    public UiWidget? Focused { get; private set; }

    /// <summary>Whether a panel takes the arrows now (found at the last <see cref="Follow"/>).</summary>
    public bool InPanel { get; private set; }

    /// <summary>Finds this frame's panel and moves the focus for the arrows pressed; a focused button Enter should press, if any.</summary>
    public Button? Follow(InputState input, IReadOnlyList<UiRect> drawList, int keyFloor, Vector2 screen)
    {
        var veil = FrontMostVeil(drawList, keyFloor, screen);
        InPanel = veil >= 0;
        if (!InPanel)
        {
            Focused = null;
            return null;
        }
        var arrows = input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.Down) || input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.Right);
        if (!arrows && !input.WasKeyPressed(Key.Enter)) return null;
        Collect(drawList, veil);
        var place = Focused is null ? -1 : _controls.IndexOf(Focused);
        if (place < 0) Focused = null;
        if (input.WasKeyPressed(Key.Down)) Move(place, +1);
        if (input.WasKeyPressed(Key.Up)) Move(place, -1);
        if (input.WasKeyPressed(Key.Right)) Sideways(place, +1);
        if (input.WasKeyPressed(Key.Left)) Sideways(place, -1);
        return input.WasKeyPressed(Key.Enter) && Focused is Button { Interactable: true } button ? button : null;
    }

    private void Sideways(int place, int step)
    {
        if (Focused is Slider slider) slider.Value += (slider.MaxValue - slider.MinValue) / 20f * step;
        else Move(place, step);
    }

    private void Move(int place, int step)
    {
        if (_controls.Count == 0) return;
        var next = place < 0 ? (step > 0 ? 0 : _controls.Count - 1) : (place + step + _controls.Count) % _controls.Count;
        Focused = _controls[next];
    }

    private void Collect(IReadOnlyList<UiRect> drawList, int veil)
    {
        _controls.Clear();
        for (var i = veil + 1; i < drawList.Count; i++)
        {
            var rect = drawList[i];
            if (!rect.IsDrawn) continue;
            if (rect.GameObject.GetComponent<Button>() is { Interactable: true } button) _controls.Add(button);
            else if (rect.GameObject.GetComponent<Slider>() is { Interactable: true } slider) _controls.Add(slider);
        }
        _controls.Sort(ReadingOrder);
    }

    private static int FrontMostVeil(IReadOnlyList<UiRect> drawList, int keyFloor, Vector2 screen)
    {
        for (var i = drawList.Count - 1; i >= keyFloor; i--)
        {
            var rect = drawList[i];
            if (!rect.GameObject.ActiveInHierarchy || rect.Hidden) continue;
            if (rect.GameObject.GetComponent<UiImage>() is not { BlocksPointer: true, Enabled: true }) continue;
            var size = rect.ScreenRect.Size;
            if (size.X >= screen.X - 1f && size.Y >= screen.Y - 1f) return i;
        }
        return -1;
    }
}
