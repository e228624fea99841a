using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// The stack of the menu's panels (shop, settings, languages, links). Opening a panel hides the
/// one under it; Back closes the top one and shows the one under it again, down to the main menu.
/// </summary>
internal sealed class MenuPanels
{
    private readonly GameObject _canvas;
    private readonly List<MenuPanel> _open = new();

    public MenuPanels(GameObject canvas) => _canvas = canvas;

    /// <summary>The panel on top, or null while the main menu shows.</summary>
    public MenuPanel? Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>A new, closed panel drawn over everything made before it on the canvas.</summary>
    public MenuPanel Add(string name, string headingId, Vector2 size) => new(_canvas, name, headingId, size, Back);

    public void Open(MenuPanel panel)
    {
        if (Top == panel) return;
        Top?.Root.SetActive(false);
        _open.Remove(panel);
        _open.Add(panel);
        panel.Root.SetActive(true);
    }

    public void Back()
    {
        if (Top is not { } top) return;
        top.Root.SetActive(false);
        _open.RemoveAt(_open.Count - 1);
        Top?.Root.SetActive(true);
    }
}
