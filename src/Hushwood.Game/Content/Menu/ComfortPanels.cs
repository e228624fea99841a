/*
 * Builds the display, controls and sound panels of the settings, row by row, and the buttons that
 * open them. AddOpeners drives the whole: it has Build and BuildSound make the panels first, then
 * adds rows whose handlers open them. Each row comes from a small helper that joins a visible
 * control to a component carrying one ComfortSetting, so the panels hold no setting values of
 * their own. Toggles, choices and the frame cap keep that component on the panel's box, while a
 * slider keeps it on the slider's own object.
 */
using System.Numerics;
using Hushwood.Engine.Input;
using Hushwood.Engine.UI;
using Hushwood.Game.Comfort;
using Hushwood.Game.Localisation;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Menu;

/// <summary>
/// The two comfort panels opened from the settings: the picture (window, vsync, frame cap,
/// resolution, brightness, field of view) and the controls (mouse, camera motion, background sound,
/// and the keys panel).
/// </summary>
internal static class ComfortPanels
{
    /// <summary>
    /// Adds the display, controls and keys panels under fixed names, so a second call with the same
    /// panels would add those names again. The rows appear in the order of the calls here.
    /// </summary>
    public static (MenuPanel Display, MenuPanel Controls) Build(MenuPanels panels, KeyBindings bindings)
    {
        var display = panels.Add("DisplayPanel", "settings_display", new Vector2(1100f, 400f));
        Toggle(display, "settings_fullscreen", "FullscreenToggle", ComfortSetting.Fullscreen);
        Toggle(display, "settings_vsync", "VSyncToggle", ComfortSetting.VSync);
        FrameCap(display);
        Slide(display, "settings_resolution", "ResolutionSlider", ComfortSetting.ResolutionScale, 0.5f, 1f);
        Slide(display, "settings_brightness", "BrightnessSlider", ComfortSetting.Brightness, 0.5f, 2f);
        Slide(display, "settings_fov", "FieldOfViewSlider", ComfortSetting.FieldOfView, 60f, 100f);
        Choice(display, "settings_text_size", "TextSizeButton", ComfortSetting.TextScale);

        var controls = panels.Add("ControlsPanel", "settings_controls", new Vector2(1100f, 400f));
        Slide(controls, "settings_mouse", "MouseSensitivitySlider", ComfortSetting.MouseSensitivity, 0.25f, 3f);
        Toggle(controls, "settings_invert_y", "InvertYToggle", ComfortSetting.InvertY);
        Slide(controls, "settings_headbob", "HeadBobSlider", ComfortSetting.HeadBob, 0f, 1f);
        Slide(controls, "settings_shake", "ShakeSlider", ComfortSetting.CameraShake, 0f, 1f);
        Toggle(controls, "settings_mute_background", "MuteBackgroundToggle", ComfortSetting.MuteWhenUnfocused);
        Choice(controls, "settings_touch", "OnScreenControlsButton", ComfortSetting.OnScreenControls);
        // The keys panel has to exist before the row below, whose handler captures it and opens it
        // on a click.
        var keys = KeysPanel.Build(panels, bindings);
        controls.AddButtonRow("settings_keys", ("KeysButton", "settings_keys_change", () => panels.Open(keys)));
        return (display, controls);
    }

    /// <summary>Builds the picture, controls and sound panels and adds the rows that open them to <paramref name="panel"/>; returns those rows' buttons in that order.</summary>
    public static Button[] AddOpeners(MenuPanel panel, MenuPanels panels, KeyBindings bindings)
    {
        // Panels come before their openers because each handler captures the finished panel;
        // nothing is opened until a button is pressed.
        var (display, controls) = Build(panels, bindings);
        var sound = BuildSound(panels);
        var comfort = panel.AddButtonRow("settings_comfort",
            ("DisplayButton", "settings_display", () => panels.Open(display)),
            ("ControlsButton", "settings_controls", () => panels.Open(controls)));
        var volumes = panel.AddButtonRow("settings_sound", ("SoundButton", "settings_sound_open", () => panels.Open(sound)));
        return [.. comfort, .. volumes];
    }

    /// <summary>The sound panel: the three volumes and the captions.</summary>
    public static MenuPanel BuildSound(MenuPanels panels)
    {
        var sound = panels.Add("SoundPanel", "settings_sound", new Vector2(1100f, 400f));
        Slide(sound, "settings_master", "MasterVolumeSlider", ComfortSetting.MasterVolume, 0f, 1f);
        Slide(sound, "settings_music", "MusicVolumeSlider", ComfortSetting.MusicVolume, 0f, 1f);
        Slide(sound, "settings_effects", "EffectsVolumeSlider", ComfortSetting.EffectsVolume, 0f, 1f);
        Toggle(sound, "settings_captions", "CaptionsToggle", ComfortSetting.Captions);
        return sound;
    }

    /// <summary>
    /// Adds a row with one on/off button. The box ends up with one ComfortToggle for each such row,
    /// told apart by its setting.
    /// </summary>
    private static void Toggle(MenuPanel panel, string captionId, string name, ComfortSetting setting)
    {
        // The component is made before the button, since the button needs its Flip as the handler;
        // the caption can only be filled in afterwards, once the button exists.
        var toggle = panel.Box.AddComponent(new ComfortToggle { setting = setting });
        // The button is created with the "off" text whatever the setting holds at that moment. One
        // button is passed in, so index 0 is that button.
        toggle.caption = Caption(panel.AddButtonRow(captionId, (name, ComfortToggle.OffTextId, toggle.Flip))[0]);
    }

    /// <summary>
    /// Like Toggle, but for a setting stepped through by Next on each press. Here the first text is
    /// looked up from the platform's current comfort settings, so the button opens with the text of
    /// the present choice.
    /// </summary>
    private static void Choice(MenuPanel panel, string captionId, string name, ComfortSetting setting)
    {
        var choice = panel.Box.AddComponent(new ChoiceButton { setting = setting });
        choice.caption = Caption(panel.AddButtonRow(captionId, (name, ChoiceButton.TextId(setting, panel.Box.Runtime.Platform.Comfort), choice.Next))[0]);
    }

    /// <summary>
    /// Same wiring as Toggle and Choice, with a component that needs no setting passed in. The
    /// button is created with the text for 60, without reading the current cap.
    /// </summary>
    private static void FrameCap(MenuPanel panel)
    {
        var cap = panel.Box.AddComponent(new FrameCapButton());
        cap.caption = Caption(panel.AddButtonRow("settings_framecap", ("FrameCapButton", FrameCapButton.TextId(60), cap.Next))[0]);
    }

    /// <summary>
    /// Adds a slider row running from min to max, then narrows the slider to make way for a number
    /// beside it. The ComfortSlider added last ties slider, setting and number together.
    /// </summary>
    private static void Slide(MenuPanel panel, string captionId, string name, ComfortSetting setting, float min, float max)
    {
        var slider = panel.AddSliderRow(captionId, name, min, max);
        // Room on the right for the value, so the player sees the number they slide to.
        var rect = slider.GameObject.GetComponent<UiRect>()!;
        const float readoutWidth = 120f;
        // The width drops by 120 and the position moves left by half of that, 60. With a centred
        // pivot the left edge therefore stays where it was and the right edge alone comes in by
        // 120. Changing one line without the other would shift the slider off its row's alignment.
        rect.Size -= new Vector2(readoutWidth, 0f);
        rect.AnchoredPosition -= new Vector2(readoutWidth * 0.5f, 0f);
        // The number hangs on the slider's parent, not on the slider, so it is anchored to the
        // row's right edge and fills the strip just freed: 120 wide and centred 60 in from that
        // edge. It starts empty.
        var value = UiKit.Readout(slider.GameObject.Parent!, name + "Value", "", new Vector2(1f, 0.5f), new Vector2(-readoutWidth * 0.5f, 0f), new Vector2(readoutWidth, 60f), 34f);
        slider.GameObject.AddComponent(new ComfortSlider { slider = slider, setting = setting, readout = value });
    }

    /// <summary>
    /// Finds the text under a button so a component can be given it. The button must have a
    /// LocalizedText beneath it: the ! makes no check at run time, so a missing one would be passed
    /// on as null.
    /// </summary>
    private static LocalizedText Caption(Button button) => button.GameObject.GetComponentInChildren<LocalizedText>()!;
}
