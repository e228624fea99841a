using System.Numerics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.State;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>The settings panel: one row a setting; a new setting is one more <see cref="MenuPanel.AddRow"/> (or its slider and button forms) here.</summary>
internal static class SettingsPanel
{
    public static MenuPanel Build(MenuPanels panels, GameObject logic, GraphicsSettings graphics)
    {
        var panel = panels.Add("SettingsPanel", "menu_settings", new Vector2(1100f, 400f));
        var quality = panel.AddButtonRow("settings_graphics",
            ("QualLow", "settings_quality_low", graphics.QualLow),
            ("QualMed", "settings_quality_medium", graphics.QualMed),
            ("QualHigh", "settings_quality_high", graphics.QualHigh));
        panel.Root.AddComponent(new QualityMarks { buttons = quality });
        ComfortPanels.AddOpeners(panel, panels, logic.Runtime.Input.Bindings);
        return panel;
    }
}
