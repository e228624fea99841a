using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Input;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Ui;

/// <summary>The game's recurring UI pieces and its look, so every screen looks like one game.</summary>
public static class UiKit
{
    public const float PanelCorner = 18f;
    public const float ButtonCorner = 12f;

    /// <summary>What the renderer draws around the widgets: pale edges, the red pressed accent.</summary>
    public static UiStyle Style { get; } = new() { Edge = UiPalette.Edge, Accent = UiPalette.Accent, ButtonCornerRadius = 14f };

    public static void Install(GameRuntime runtime) => runtime.Ui.Style = Style;

    /// <summary>Gives a button the game's control colours.</summary>
    public static Button Paint(Button button)
    {
        button.NormalColor = UiPalette.Control;
        button.PressedColor = UiPalette.ControlPressed;
        button.DisabledColor = UiPalette.ControlDisabled;
        return button;
    }

    public static GameObject Canvas(GameRuntime runtime, string name, int sortOrder = 0)
    {
        var canvas = runtime.World.Create(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>A canvas for controls made for the thumb: drawn only while touch is in use (or the player asks for them always).</summary>
    public static GameObject TouchCanvas(GameRuntime runtime, string name)
    {
        var canvas = Canvas(runtime, name);
        canvas.GetComponent<Canvas>()!.TouchOnly = true;
        return canvas;
    }

    /// <summary>A rounded dark panel; <paramref name="blocksPointer"/> keeps presses from reaching what lies under it.</summary>
    public static UiRect Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool blocksPointer = true)
    {
        var rect = UiRect.Create(parent, name, anchor, position, size, new Vector2(0.5f, 0.5f));
        rect.GameObject.AddComponent(new UiImage { Color = UiPalette.Panel, CornerRadius = PanelCorner, OutlineColor = UiPalette.Edge, BlocksPointer = blocksPointer });
        return rect;
    }

    /// <summary>A screen-filling veil that dims the scene and stops pointers.</summary>
    public static UiRect Veil(GameObject parent, string name, float alpha = 0.72f)
    {
        var rect = UiRect.CreateFilling(parent, name);
        rect.GameObject.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, alpha), BlocksPointer = true });
        return rect;
    }

    /// <summary>A label showing the text for <paramref name="textId"/> in the current language (an id in both tables under Content/Text).</summary>
    public static Label Text(GameObject parent, string name, string textId, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 36f)
    {
        var label = Readout(parent, name, "", anchor, position, size, fontSize);
        Localise(label, textId);
        return label;
    }

    /// <summary>A label whose text the code writes: numbers, counts, symbols. Words go through <see cref="Text"/>.</summary>
    public static Label Readout(GameObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 36f)
    {
        var rect = UiRect.Create(parent, name, anchor, position, size, new Vector2(0.5f, 0.5f));
        return rect.GameObject.AddComponent(new Label { Text = text, FontSize = fontSize, Color = UiPalette.Text });
    }

    /// <summary>A button captioned with the text for <paramref name="textId"/>; the object takes <paramref name="name"/>, so scripts can click it by name.</summary>
    public static Button TextButton(GameObject parent, string name, string textId, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, params Key[] keys)
    {
        var button = SymbolButton(parent, name, "", anchor, position, size, onClick, keys);
        Localise(button.GameObject.GetComponentInChildren<Label>()!, textId);
        return button;
    }

    /// <summary>A button captioned with a symbol that reads the same in every language ("&lt;", "II").</summary>
    public static Button SymbolButton(GameObject parent, string name, string symbol, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, params Key[] keys)
    {
        var rect = UiRect.Create(parent, name, anchor, position, size, new Vector2(0.5f, 0.5f));
        rect.GameObject.AddComponent(new UiImage { CornerRadius = ButtonCorner, OutlineColor = UiPalette.Edge });
        var button = rect.GameObject.AddComponent(Paint(new Button())).OnClick(onClick);
        if (keys.Length > 0) button.BindKeys(keys);
        var caption = UiRect.CreateFilling(rect.GameObject, "Caption");
        caption.GameObject.AddComponent(new Label { Text = symbol, FontSize = MathF.Min(44f, size.Y * 0.46f), Color = UiPalette.Text });
        return button;
    }

    /// <summary>Height of the strip along a button's bottom edge that names its key.</summary>
    public const float KeyHintStrip = 34f;

    /// <summary>
    /// Shows the key that presses <paramref name="button"/> in a strip inside its bottom edge, and
    /// lifts the caption above that strip, so the two never share a line or touch the edge.
    /// </summary>
    public static Button WithKeyHint(this Button button)
    {
        button.WithKeyHintAt(KeyHintStrip * 0.5f + 4f);
        var caption = button.GameObject.FindChild("Caption")!.GetComponent<UiRect>()!;
        caption.Size = new Vector2(0f, -KeyHintStrip);
        caption.AnchoredPosition = new Vector2(0f, KeyHintStrip * 0.5f);
        return button;
    }

    /// <summary>Shows the key that presses <paramref name="button"/> centred <paramref name="lift"/> pixels above its bottom edge, the caption left where it is (a round button, whose caption sits clear of it).</summary>
    public static Button WithKeyHintAt(this Button button, float lift)
    {
        var size = button.GameObject.GetComponent<UiRect>()!.Size;
        var hint = UiRect.Create(button.GameObject, "KeyHint", new Vector2(0.5f, 0f), new Vector2(0f, lift), new Vector2(size.X, KeyHintStrip - 6f), new Vector2(0.5f, 0.5f));
        hint.GameObject.AddComponent(new Label { FontSize = 22f, Color = UiPalette.DimText });
        hint.GameObject.AddComponent(new KeyHint { button = button });
        return button;
    }

    /// <summary>Makes an existing label show the text for <paramref name="textId"/>.</summary>
    public static LocalizedText Localise(Label label, string textId) =>
        label.GameObject.AddComponent(new LocalizedText { textID = textId });

    /// <summary>A slider in the game's colours.</summary>
    public static Slider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float min, float max)
    {
        var rect = UiRect.Create(parent, name, anchor, position, size, new Vector2(0.5f, 0.5f));
        return rect.GameObject.AddComponent(new Slider { MinValue = min, MaxValue = max, TrackColor = UiPalette.Control, FillColor = UiPalette.Accent, HandleColor = UiPalette.Text });
    }

    /// <summary>Room between an icon and the count beside it, as a share of the count's font size, so the two never touch.</summary>
    public const float IconGapPerFontSize = 0.365f;

    /// <summary>A coin and a number: a price or a balance, its number left for the caller to write.</summary>
    public static Label Coins(GameObject parent, string name, int amount, Vector2 anchor, Vector2 position, float fontSize)
    {
        var rect = UiRect.Create(parent, name, anchor, position, new Vector2(fontSize * 5f, fontSize * 1.2f), new Vector2(0.5f, 0.5f));
        var disc = UiRect.Create(rect.GameObject, "Coin", new Vector2(0f, 0.5f), new Vector2(fontSize * 0.4f, 0f), new Vector2(fontSize * 0.7f, fontSize * 0.7f));
        disc.GameObject.AddComponent(new UiImage { Shape = ImageShape.Ellipse, Color = UiPalette.Coin, OutlineColor = new Color(0.5f, 0.35f, 0.1f) });
        var numberLeft = fontSize * (1.1f + IconGapPerFontSize);
        var number = Readout(rect.GameObject, "Amount", amount.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0f, 0.5f), new Vector2(numberLeft + fontSize * 1.75f, 0f), new Vector2(fontSize * 3.5f, fontSize * 1.2f), fontSize);
        number.HorizontalAlignment = HorizontalAlignment.Left;
        number.Color = UiPalette.Coin;
        return number;
    }
}
