using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Ui;

/// <summary>The pieces of an in-play HUD: gauges, counters with an icon, round touch buttons, hints and the crosshair.</summary>
public static class HudKit
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A captioned horizontal gauge; its image's fill amount is the value, full to start with.</summary>
    public static UiImage Gauge(GameObject parent, string name, string captionId, Vector2 anchor, Vector2 position, float width, Color color)
    {
        var frame = UiRect.Create(parent, name, anchor, position, new Vector2(width, 34f), new Vector2(0f, 0.5f));
        frame.GameObject.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.55f), CornerRadius = 9f, OutlineColor = UiPalette.Edge });
        var bar = UiRect.CreateFilling(frame.GameObject, "Fill", 5f);
        var fill = bar.GameObject.AddComponent(new UiImage { Color = color, FillMethod = FillMethod.Horizontal, CornerRadius = 6f });
        var label = UiKit.Text(frame.GameObject, "Caption", captionId, new Vector2(0f, 0.5f), new Vector2(width * 0.5f, 36f), new Vector2(width, 32f), 26f);
        label.Color = UiPalette.DimText;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return fill;
    }

    /// <summary>A round icon with a number beside it; returns the number's label.</summary>
    public static Label Counter(GameObject parent, string name, Vector2 anchor, Vector2 position, Color color, ImageShape iconShape)
    {
        const float iconSize = 50f, numberWidth = 260f, fontSize = 52f;
        var icon = UiRect.Create(parent, name + "Icon", anchor, position, new Vector2(iconSize, iconSize), Centre);
        icon.GameObject.AddComponent(new UiImage { Shape = iconShape, Color = color, OutlineColor = Color.Black, CornerRadius = 8f });
        var numberCentre = iconSize / 2f + UiKit.IconGapPerFontSize * fontSize + numberWidth / 2f;
        var number = UiKit.Readout(parent, name, "0", anchor, position + new Vector2(numberCentre, 0f), new Vector2(numberWidth, 64f), fontSize);
        number.Color = color;
        number.HorizontalAlignment = HorizontalAlignment.Left;
        return number;
    }

    /// <summary>A round button for the thumb; the object takes <paramref name="name"/>, so scripts can click it by name.</summary>
    public static Button RoundButton(GameObject parent, string name, string captionId, Vector2 anchor, Vector2 position, float diameter, params Key[] keys)
    {
        var rect = UiRect.Create(parent, name, anchor, position, new Vector2(diameter, diameter), Centre);
        rect.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, OutlineColor = UiPalette.Edge });
        var button = rect.GameObject.AddComponent(UiKit.Paint(new Button()));
        if (keys.Length > 0) button.BindKeys(keys);
        var label = UiRect.CreateFilling(rect.GameObject, "Caption");
        UiKit.Localise(label.GameObject.AddComponent(new Label { FontSize = MathF.Min(36f, diameter * 0.22f), Color = UiPalette.Text }), captionId);
        // Inside the circle, clear of its rim.
        return keys.Length > 0 ? button.WithKeyHintAt(diameter * 0.24f) : button;
    }

    /// <summary>Room for what a key cap's key does, beside the cap; a column has the room beside it to spare.</summary>
    public const float CapLabelWidth = 200f;

    private const float ColumnLabelWidth = 280f;

    private const float CapHeight = 48f;
    private const float CapGap = 12f;

    /// <summary>
    /// Key caps for a desktop player from <paramref name="position"/> on, in a row (or a column going
    /// down): each a cap with the key's name as bound now and what it does beside it. The returned
    /// object holds them all; <see cref="DesktopHints"/> shows it while no touch is in use.
    /// </summary>
    public static GameObject KeyCaps(GameObject parent, string name, Vector2 anchor, Vector2 position, bool column, params (Key[] Keys, string TextId)[] entries)
    {
        var caps = UiRect.CreateFilling(parent, name).GameObject;
        var spot = position;
        for (var i = 0; i < entries.Length; i++)
        {
            var (keys, textId) = entries[i];
            var capWidth = keys.Length > 1 ? 150f : 120f;
            var cap = UiRect.Create(caps, $"Cap{i}", anchor, spot, new Vector2(capWidth, CapHeight), new Vector2(0f, 0.5f));
            cap.GameObject.AddComponent(new UiImage { Color = UiPalette.Control, CornerRadius = 8f, OutlineColor = UiPalette.Edge });
            var keyName = UiRect.CreateFilling(cap.GameObject, "Key").GameObject;
            keyName.AddComponent(new Label { FontSize = 26f, Color = UiPalette.Text });
            keyName.AddComponent(new KeyHint { keys = keys });
            var what = UiKit.Text(caps, $"What{i}", textId, anchor, spot + new Vector2(capWidth + CapGap, 0f), new Vector2(column ? ColumnLabelWidth : CapLabelWidth, CapHeight), 26f);
            what.Rect.Pivot = new Vector2(0f, 0.5f);
            what.HorizontalAlignment = HorizontalAlignment.Left;
            spot += column ? new Vector2(0f, -(CapHeight + CapGap)) : new Vector2(capWidth + CapGap + CapLabelWidth + CapGap, 0f);
        }
        return caps;
    }

    /// <summary>A line of text that something shows for a while; hidden to start with.</summary>
    public static GameObject Hint(GameObject parent, string name, string textId, Vector2 anchor, Vector2 position)
    {
        var box = UiKit.Panel(parent, name, anchor, position, new Vector2(900f, 90f), blocksPointer: false);
        var label = UiKit.Text(box.GameObject, "Text", textId, Centre, Vector2.Zero, new Vector2(860f, 80f), 40f);
        label.Color = UiPalette.Accent;
        box.GameObject.SetActive(false);
        return box.GameObject;
    }

    /// <summary>A small dot at the centre of the view, where the interaction ray points, put away under an end screen.</summary>
    public static void Crosshair(GameObject parent)
    {
        var holder = UiRect.Create(parent, "Crosshair", Centre, Vector2.Zero, new Vector2(9f, 9f), Centre).GameObject;
        var dot = UiRect.CreateFilling(holder, "Dot");
        holder.AddComponent(new CrosshairGate { dot = dot.GameObject });
        dot.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = new Color(1f, 1f, 1f, 0.8f), OutlineColor = new Color(0f, 0f, 0f, 0.6f) });
    }
}
