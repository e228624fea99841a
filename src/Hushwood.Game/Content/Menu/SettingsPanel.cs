using System.Numerics;
using Hushwood.Game.State;

namespace Hushwood.Game.Content.Menu;

/// <summary>The settings panel: one row a setting; a new setting is one more <see cref="MenuPanel.AddRow"/> here.</summary>
internal static class SettingsPanel
{
    public static MenuPanel Build(MenuPanels panels, GraphicsSettings graphics)
    {
        var panel = panels.Add("SettingsPanel", "menu_settings", new Vector2(1100f, 400f));
        panel.AddButtonRow("settings_graphics",
            ("QualLow", "settings_quality_low", graphics.QualLow),
            ("QualMed", "settings_quality_medium", graphics.QualMed),
            ("QualHigh", "settings_quality_high", graphics.QualHigh));
        return panel;
    }
}
