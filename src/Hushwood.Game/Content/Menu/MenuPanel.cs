using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// One of the menu's panels: a veil over the menu, a box with a heading and a Back button (mouse,
/// touch, Escape and Enter). Row panels stack their rows under the heading, a caption on the left
/// and the row's controls on the right, and grow to fit; other panels fill <see cref="Box"/>.
/// </summary>
internal sealed class MenuPanel
{
    private const float HeadingSpace = 130f;
    private const float RowPitch = 104f;
    private const float FooterSpace = 180f;
    private const float CaptionWidth = 420f;

    private readonly UiRect _box;
    private int _rows;

    public MenuPanel(GameObject canvas, string name, string headingId, Vector2 size, Action<MenuPanel> close)
    {
        Root = UiKit.Veil(canvas, name, 0.55f).GameObject;
        _box = UiKit.Panel(Root, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Box.GetComponent<UiImage>()!.Color = UiPalette.Panel.WithAlpha(0.985f);
        UiKit.Text(Box, "Heading", headingId, new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(size.X - 80f, 70f), 54f).Color = UiPalette.Accent;
        BackButton = UiKit.TextButton(Box, name + "Back", "menu_back", new Vector2(0.5f, 0f), new Vector2(0f, 78f), new Vector2(360f, 88f), () => close(this), Key.Escape);
        BackButton.IsDefault = true;
        Root.SetActive(false);
    }

    /// <summary>The veil holding the whole panel; active while the panel is open.</summary>
    public GameObject Root { get; }

    /// <summary>The panel's box, for content laid out by hand.</summary>
    public GameObject Box => _box.GameObject;

    public Button BackButton { get; }

    /// <summary>Adds a row captioned with the text for <paramref name="captionId"/> and returns the area on its right for the row's controls.</summary>
    public UiRect AddRow(string captionId)
    {
        var width = _box.Size.X;
        var top = new Vector2(0.5f, 1f);
        var row = UiRect.Create(Box, $"Row{_rows}", top, new Vector2(0f, -HeadingSpace - RowPitch * (_rows + 0.5f)), new Vector2(width - 80f, RowPitch - 14f)).GameObject;
        var label = UiKit.Text(row, "Caption", captionId, new Vector2(0f, 0.5f), new Vector2(CaptionWidth * 0.5f, 0f), new Vector2(CaptionWidth, RowPitch - 14f), 36f);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        var controlsWidth = width - 80f - CaptionWidth - 20f;
        var controls = UiRect.Create(row, "Controls", new Vector2(1f, 0.5f), new Vector2(-controlsWidth * 0.5f, 0f), new Vector2(controlsWidth, RowPitch - 14f), new Vector2(0.5f, 0.5f));
        _rows++;
        _box.Size = new Vector2(width, MathF.Max(_box.Size.Y, HeadingSpace + RowPitch * _rows + FooterSpace));
        return controls;
    }

    /// <summary>A row of buttons sharing the row's width, each with its caption's text id and action.</summary>
    public Button[] AddButtonRow(string captionId, params (string Name, string TextId, Action OnClick)[] buttons)
    {
        var area = AddRow(captionId);
        var gap = 16f;
        var width = (area.Size.X - gap * (buttons.Length - 1)) / buttons.Length;
        var made = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = -area.Size.X * 0.5f + width * (i + 0.5f) + gap * i;
            made[i] = UiKit.TextButton(area.GameObject, buttons[i].Name, buttons[i].TextId, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(width, area.Size.Y - 8f), buttons[i].OnClick);
        }
        return made;
    }

    /// <summary>A slider filling the row's control area.</summary>
    public Slider AddSliderRow(string captionId, string name, float min, float max)
    {
        var area = AddRow(captionId);
        return UiKit.Slider(area.GameObject, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(area.Size.X - 40f, 44f), min, max);
    }
}
