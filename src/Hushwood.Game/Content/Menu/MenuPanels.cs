using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// The stack of the menu's panels (shop, settings, languages, links, the review prompt). Opening a
/// panel hides the one under it; closing the top one shows the one under it again, down to the
/// main menu. A panel shown by something else (the review prompt at start) closes the same way.
/// What the panels open from (the pause box) can be put away while any of them is open.
/// </summary>
internal sealed class MenuPanels
{
    private readonly GameObject _canvas;
    private readonly GameObject? _under;
    private readonly List<MenuPanel> _open = new();

    /// <param name="canvas">Where the panels are made.</param>
    /// <param name="under">Hidden while a panel is open, shown again when the last one closes; null leaves what is under the panels alone.</param>
    public MenuPanels(GameObject canvas, GameObject? under = null)
    {
        _canvas = canvas;
        _under = under;
    }

    /// <summary>The panel on top, or null while the main menu shows.</summary>
    public MenuPanel? Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>A new, closed panel drawn over everything made before it on the canvas.</summary>
    public MenuPanel Add(string name, string headingId, Vector2 size) => new(_canvas, name, headingId, size, Close);

    public void Open(MenuPanel panel)
    {
        if (Top == panel) return;
        Top?.Root.SetActive(false);
        _open.Remove(panel);
        _open.Add(panel);
        panel.Root.SetActive(true);
        _under?.SetActive(false);
    }

    /// <summary>Closes <paramref name="panel"/>; when it was on top, the one under it shows again.</summary>
    public void Close(MenuPanel panel)
    {
        panel.Root.SetActive(false);
        var wasTop = Top == panel;
        _open.Remove(panel);
        if (wasTop) Top?.Root.SetActive(true);
        if (Top is null) _under?.SetActive(true);
    }
}
