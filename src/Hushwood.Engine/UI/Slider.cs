using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Rendering;

namespace Hushwood.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> at the left to <see cref="MaxValue"/> at the
/// right. Its value is always held within the range; every change, by pointer or by code, runs the
/// <see cref="ValueChanged"/> handlers with the new value.
/// </summary>
public sealed class Slider : UiWidget
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public float MinValue
    {
        get => _min;
        set { _min = value; if (_max < _min) _max = _min; Value = _value; }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; if (_min > _max) _min = _max; Value = _value; }
    }

    public float Value
    {
        get => _value;
        set
        {
            var held = float.IsNaN(value) ? _min : Math.Clamp(value, _min, _max);
            if (held == _value) return;
            _value = held;
            for (var i = 0; i < ValueChanged.Count; i++) ValueChanged[i](_value);
        }
    }

    /// <summary>Where the value sits in the range, 0 to 1 (0 for an empty range).</summary>
    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    public bool Interactable { get; set; } = true;

    public Color TrackColor { get; set; } = new(0.3f, 0.3f, 0.3f, 0.8f);

    public Color FillColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color HandleColor { get; set; } = Color.White;

    public List<Action<float>> ValueChanged { get; } = new();

    /// <summary>Whether a pointer is dragging the handle.</summary>
    public bool IsDragged { get; private set; }

    public Slider OnValueChanged(Action<float> handler)
    {
        ValueChanged.Add(handler);
        return this;
    }

    internal override bool TakesPointer => true;

    internal override void HandlePointerDown(PointerEvent pointer)
    {
        if (!Interactable) return;
        IsDragged = true;
        Follow(pointer.Position);
    }

    internal override void HandlePointerMove(PointerEvent pointer)
    {
        if (IsDragged && Interactable) Follow(pointer.Position);
    }

    internal override void HandlePointerUp(int pointerId, Vector2 position) => IsDragged = false;

    private void Follow(Vector2 position)
    {
        var rect = Rect.ScreenRect;
        var t = rect.Size.X > 0f ? Math.Clamp((position.X - rect.Min.X) / rect.Size.X, 0f, 1f) : 0f;
        Value = _min + (_max - _min) * t;
    }
}
