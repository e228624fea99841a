using System.Numerics;
using Hushwood.Game.State;

namespace Hushwood.Game.Content.Menu;

/// <summary>The settings panel: one row a setting; a new setting is one more <see cref="MenuPanel.AddRow"/> here.</summary>
internal static class SettingsPanel
{
    public static MenuPanel Build(MenuPanels panels, GraphicsSettings graphics)
    {
        var panel = panels.Add("SettingsPanel", "Settings", new Vector2(1100f, 400f));
        panel.AddButtonRow("Graphics",
            ("QualLow", "Low", graphics.QualLow),
            ("QualMed", "Medium", graphics.QualMed),
            ("QualHigh", "High", graphics.QualHigh));
        return panel;
    }
}
