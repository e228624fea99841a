/*
 * Turns the UI draw list into painter and font calls once per frame. Draw first copies the screen
 * height, scales and style from the UI system, and the private methods rely on those copies, so
 * they must run after that step. DrawObject then picks a drawing method for each component, with
 * shapes going through UiPainter and text through LabelSize, UiTextLayout and UiFont. The single
 * layout object is reused, so a label's lines last only until the next Break.
 */
using System.Numerics;
using System.Text;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.UI;
using Raylib_cs;
using EngineColor = Hushwood.Engine.Rendering.Color;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Draws the runtime's UI canvases over the 3D view, back to front as the UI system laid them out:
/// images and their fills, buttons in their pressed and disabled looks, sliders, joystick rings and
/// labels. Edges, the pressed accent and a bare button's corner come from the UI system's style,
/// which the game sets.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private static readonly EngineColor Shadow = new(0f, 0f, 0f, 0.65f);

    private readonly UiFont _font;
    private readonly UiPainter _painter = new();
    private readonly UiTextLayout _layout = new();
    private UiStyle _style = new();
    private float _textScale = 1f;

    /// <summary>Takes over <paramref name="carriedFont"/> (see <see cref="UiFont.Load"/>).</summary>
    public UiRenderer(EngineLog log, FontAtlas? carriedFont) => _font = UiFont.Load(log, carriedFont);

    /// <summary>Called between BeginDrawing and EndDrawing, after the 3D pass.</summary>
    public void Draw(GameRuntime runtime)
    {
        var ui = runtime.Ui;
        _style = ui.Style;
        _painter.ScreenHeight = ui.ScreenSize.Y;
        _painter.Scale = ui.ScaleFactor;
        _textScale = ui.TextScale;
        var list = ui.DrawList;
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsDrawn) DrawObject(list[i]);
        // Drawn after the whole list so that no other control covers the ring; a focused control
        // that is not drawn gets none.
        if (ui.Focused is { Rect.IsDrawn: true } focused) DrawFocus(focused.Rect);
    }

    /// <summary>A ring in the accent round the control the arrow keys reached.</summary>
    private void DrawFocus(UiRect rect)
    {
        // Without an image, the ring follows the same rectangle and corner that DrawObject gives a
        // bare button.
        var image = rect.Image;
        var shape = image?.Shape ?? ImageShape.Rectangle;
        var corner = image?.CornerRadius ?? _style.ButtonCornerRadius;
        _painter.Outline(rect.ScreenRect, shape, corner, EdgeWidth() * 3f, _style.Accent);
    }

    /// <summary>
    /// The renderer owns the font it loaded, including one built from a carried atlas.
    /// </summary>
    public void Dispose() => _font.Dispose();

    private void DrawObject(UiRect rect)
    {
        // Component order is paint order within one object, so a label listed after an image
        // appears on top of it.
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage { Enabled: true } image:
                    DrawImage(image, rect);
                    break;
                // A button with an image is left to DrawImage, which applies the button's colour
                // and edge; without this guard its background would be painted twice.
                case Button button when rect.Image is null:
                    _painter.Shape(rect.ScreenRect, ImageShape.Rectangle, _style.ButtonCornerRadius, button.LookColor);
                    DrawButtonEdge(button, rect.ScreenRect, ImageShape.Rectangle, _style.ButtonCornerRadius);
                    break;
                case Slider slider:
                    DrawSlider(slider, rect.ScreenRect);
                    break;
                case Joystick joystick:
                    DrawJoystickRing(joystick, rect.ScreenRect);
                    break;
                case Label label:
                    DrawLabel(label, rect);
                    break;
            }
        }
    }

    private void DrawImage(UiImage image, UiRect rect)
    {
        var button = rect.Button;
        // The button's look replaces the image's own colour, so pressed and disabled states show
        // on the picture too.
        var color = button?.LookColor ?? image.Color;
        _painter.Filled(rect.ScreenRect, image.Shape, image.CornerRadius, image.FillMethod, image.FillAmount, color);
        _painter.Outline(rect.ScreenRect, image.Shape, image.CornerRadius, EdgeWidth(), image.OutlineColor);
        if (button is not null) DrawButtonEdge(button, rect.ScreenRect, image.Shape, image.CornerRadius);
    }

    private void DrawButtonEdge(Button button, ScreenRect rect, ImageShape shape, float cornerRadius)
    {
        var edge = button.Look switch
        {
            ButtonLook.Pressed => _style.Accent,
            ButtonLook.Disabled => _style.Edge.WithAlpha(_style.Edge.A * 0.4f),
            _ => _style.Edge,
        };
        // Look picks the colour while IsPressed alone doubles the width.
        _painter.Outline(rect, shape, cornerRadius, EdgeWidth() * (button.IsPressed ? 2f : 1f), edge);
    }

    private void DrawSlider(Slider slider, ScreenRect rect)
    {
        // The track takes 22% of the height but at least 4 pixels: a 40 pixel slider gets 8.8, a
        // 10 pixel one gets 4 instead of 2.2.
        var trackHeight = MathF.Max(4f, rect.Size.Y * 0.22f);
        var track = new ScreenRect(new Vector2(rect.Min.X, rect.Center.Y - trackHeight * 0.5f), new Vector2(rect.Size.X, trackHeight));
        // A radius of 999 is far beyond half the track, so Roundness caps it at 1 and the ends
        // become half circles.
        _painter.Shape(track, ImageShape.Rectangle, 999f, slider.TrackColor);
        _painter.Outline(track, ImageShape.Rectangle, 999f, EdgeWidth(), _style.Edge);
        _painter.Filled(track, ImageShape.Rectangle, 999f, FillMethod.Horizontal, slider.NormalizedValue, slider.FillColor);
        // The knob's centre travels the full width, so at value 0 half of the knob hangs over the
        // left edge.
        var knob = new Vector2(rect.Min.X + rect.Size.X * slider.NormalizedValue, rect.Center.Y);
        var radius = rect.Size.Y * 0.42f;
        _painter.Circle(knob, radius, slider.HandleColor);
        // Dragging thickens the accent band inwards, from 0.16 to 0.33 of the knob's radius.
        _painter.Ring(knob, radius * (slider.IsDragged ? 0.45f : 0.62f), radius * 0.78f, _style.Accent);
    }

    private void DrawJoystickRing(Joystick joystick, ScreenRect rect)
    {
        var radius = MathF.Min(rect.Size.X, rect.Size.Y) * 0.5f;
        var edge = EdgeWidth();
        _painter.Ring(rect.Center, radius - edge, radius, _style.Edge);
        _painter.Ring(rect.Center, radius * 0.34f - edge, radius * 0.34f, _style.Edge.WithAlpha(0.25f));
        // The accent shows only while the stick is deflected and grows stronger with it: magnitude
        // 1 gives alpha 0.55, and the cap is reached at 3.25.
        if (joystick.magnitude > 0f) _painter.Ring(rect.Center, radius - 2.5f * edge, radius, _style.Accent.WithAlpha(MathF.Min(1f, 0.35f + 0.2f * joystick.magnitude)));
    }

    private void DrawLabel(Label label, UiRect labelRect)
    {
        var rect = labelRect.ScreenRect;
        if (string.IsNullOrEmpty(label.Text) || label.Color.A <= 0f) return;
        var size = LabelSize.For(label, rect, _font, _layout, _painter.Scale, _textScale);
        // LabelSize.For is handed the same layout, so this Break must come after it for Lines to
        // match the chosen size.
        _layout.Break(label.Text, _font, size, rect.Size.X, label.WordWrap);
        var lineHeight = size * LabelSize.LineSpacing;
        var lines = _layout.Lines;
        var textHeight = LabelSize.TextHeight(lines.Count, size);
        // This is the upper edge of the text block with Y still pointing up. For a rectangle from
        // 100 to 200 and 40 pixels of text, Top gives 200, Bottom 140 and the middle 170.
        var top = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.Max.Y,
            VerticalAlignment.Bottom => rect.Min.Y + textHeight,
            _ => rect.Center.Y + textHeight * 0.5f,
        };
        var shadowOffset = MathF.Max(1f, size * 0.05f);
        var color = InDisabledButton(labelRect) ? label.Color.WithAlpha(label.Color.A * 0.4f) : label.Color;
        var tint = UiPainter.ToRaylib(color);
        // The shadow follows the text's final alpha, so a disabled caption fades as a whole:
        // opaque text drops to 0.4 and its shadow to 0.26.
        var shadow = UiPainter.ToRaylib(Shadow with { A = Shadow.A * color.A });
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var left = label.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => rect.Min.X,
                HorizontalAlignment.Right => rect.Max.X - line.Width,
                _ => rect.Center.X - line.Width * 0.5f,
            };
            var origin = _painter.ToRaylib(new Vector2(MathF.Round(left), MathF.Round(top - i * lineHeight)));
            // The origin is already flipped, so a positive offset falls right and down. The shadow
            // goes first so the text covers it.
            DrawRun(label.Text, line, origin + new Vector2(shadowOffset, shadowOffset), size, shadow);
            DrawRun(label.Text, line, origin, size, tint);
        }
    }

    private void DrawRun(string text, UiTextLayout.TextLine line, Vector2 topLeft, float size, Color tint)
    {
        var x = topLeft.X;
        var i = line.Start;
        while (i < line.End)
        {
            // A surrogate pair consumes two chars and a broken one decodes to the replacement
            // character, so the loop still moves on.
            Rune.DecodeFromUtf16(text.AsSpan(i, line.End - i), out var rune, out var consumed);
            _font.Draw(rune.Value, new Vector2(x, topLeft.Y), size, tint);
            // Advances come from the same font and size that Break measured with, which keeps
            // aligned lines true to their Width.
            x += _font.Advance(rune.Value, size);
            i += consumed;
        }
    }

    /// <summary>Captions of a disabled button fade with it.</summary>
    private static bool InDisabledButton(UiRect rect) => (rect.Button ?? rect.ParentRect?.Button) is { Interactable: false };

    /// <summary>
    /// Two reference pixels, but never under one screen pixel: Scale 0.25 would give 0.5 and is
    /// raised to 1.
    /// </summary>
    private float EdgeWidth() => MathF.Max(1f, 2f * _painter.Scale);
}
