/*
 * Bridges the runtime's live comfort preferences to the persistent store, the audio and the UI.
 * Install runs the start-up path: Load fills the preferences, the two Apply methods push them out,
 * and a handler on Changed then repeats saving and pushing for later changes. The preferences
 * object is the state they all share; audio and UI only receive values from it. Load and Save have
 * to agree on key and type for each choice, so a new choice needs a constant and a line in both.
 */
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Platform;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Comfort;

/// <summary>
/// Keeps the comfort choices in the store under keys of their own ("cf_..."), read once when the
/// game starts and written whenever one changes, and hands the volumes to the runtime's audio.
/// The music volume is also written under "savesens", where older saves kept it and read from
/// there while <see cref="MusicVolume"/> is absent.
/// </summary>
public static class ComfortStore
{
    /// <summary>
    /// These strings name values already saved on players' machines. Renaming one makes Load miss
    /// the saved value and keep the preference's current one instead.
    /// </summary>
    public const string Fullscreen = "cf_fullscreen";
    public const string VSync = "cf_vsync";
    public const string FrameCap = "cf_framecap";
    public const string ResolutionScale = "cf_resscale";
    public const string Brightness = "cf_brightness";
    public const string FieldOfView = "cf_fov";
    public const string HeadBob = "cf_headbob";
    public const string CameraShake = "cf_shake";
    public const string MouseSensitivity = "cf_mousesens";
    public const string InvertY = "cf_inverty";
    public const string MuteWhenUnfocused = "cf_mutebg";
    public const string MasterVolume = "cf_master";
    public const string MusicVolume = "cf_music";
    public const string EffectsVolume = "cf_effects";
    public const string Captions = "cf_captions";

    /// <summary>1 once the first start has offered the captions.</summary>
    public const string CaptionsOffered = "cf_captions_offered";
    public const string OldMusicVolume = "savesens";
    public const string TouchUi = "cf_touchui";
    public const string TextSize = "cf_textsize";

    /// <summary>Reads the saved choices into the runtime's preferences, then keeps them saved.</summary>
    public static void Install(GameRuntime runtime)
    {
        var comfort = runtime.Platform.Comfort;
        Load(runtime.Store, comfort);
        // Copies the loaded volume to the old key at once; otherwise that key would wait for the
        // first change, when Save writes it.
        runtime.Store.SetFloat(OldMusicVolume, comfort.MusicVolume);
        ApplyVolumes(comfort, runtime.Audio);
        ApplyScreen(comfort, runtime.Ui);
        // Subscribed only after Load: a Changed raised halfway through loading would run Save and
        // overwrite keys not read yet with defaults. Each Install adds another handler, so call it
        // once per runtime.
        comfort.Changed += () =>
        {
            Save(runtime.Store, comfort);
            ApplyVolumes(comfort, runtime.Audio);
            ApplyScreen(comfort, runtime.Ui);
        };
    }

    public static void ApplyVolumes(ComfortPreferences comfort, AudioSystem audio)
    {
        audio.MasterVolume = comfort.MasterVolume;
        audio.MusicVolume = comfort.MusicVolume;
        audio.EffectsVolume = comfort.EffectsVolume;
    }

    /// <summary>The text size and when the touch controls show, for the UI.</summary>
    public static void ApplyScreen(ComfortPreferences comfort, UiSystem ui)
    {
        ui.OnScreenControls = comfort.OnScreenControls;
        ui.TextScale = comfort.TextScale;
    }

    /// <summary>
    /// Each read passes the preference's present value as the default, so a missing key leaves that
    /// choice as it was. On/off choices are stored as 1 or 0, and only exactly 1 reads as on.
    /// </summary>
    public static void Load(PersistentStore store, ComfortPreferences comfort)
    {
        comfort.Fullscreen = store.GetInt(Fullscreen, comfort.Fullscreen ? 1 : 0) == 1;
        comfort.VSync = store.GetInt(VSync, comfort.VSync ? 1 : 0) == 1;
        comfort.FrameCap = store.GetInt(FrameCap, comfort.FrameCap);
        comfort.ResolutionScale = store.GetFloat(ResolutionScale, comfort.ResolutionScale);
        comfort.Brightness = store.GetFloat(Brightness, comfort.Brightness);
        comfort.FieldOfView = store.GetFloat(FieldOfView, comfort.FieldOfView);
        comfort.HeadBob = store.GetFloat(HeadBob, comfort.HeadBob);
        comfort.CameraShake = store.GetFloat(CameraShake, comfort.CameraShake);
        comfort.MouseSensitivity = store.GetFloat(MouseSensitivity, comfort.MouseSensitivity);
        comfort.InvertY = store.GetInt(InvertY, comfort.InvertY ? 1 : 0) == 1;
        comfort.MuteWhenUnfocused = store.GetInt(MuteWhenUnfocused, comfort.MuteWhenUnfocused ? 1 : 0) == 1;
        comfort.MasterVolume = store.GetFloat(MasterVolume, comfort.MasterVolume);
        // The old key's value is the default for the new key. With only the old key at 0.4 the
        // result is 0.4; with the new key at 0.7 it is 0.7 whatever the old one holds; with
        // neither, the preference stays.
        comfort.MusicVolume = store.GetFloat(MusicVolume, store.GetFloat(OldMusicVolume, comfort.MusicVolume));
        comfort.EffectsVolume = store.GetFloat(EffectsVolume, comfort.EffectsVolume);
        comfort.Captions = store.GetInt(Captions, comfort.Captions ? 1 : 0) == 1;
        // The enum is stored as its number, so reordering its members would change what existing
        // saves mean.
        comfort.OnScreenControls = (OnScreenControls)store.GetInt(TouchUi, (int)comfort.OnScreenControls);
        comfort.TextScale = store.GetFloat(TextSize, comfort.TextScale);
    }

    /// <summary>
    /// Writes the whole set whichever choice changed, since the Changed handler is not told which
    /// one it was.
    /// </summary>
    public static void Save(PersistentStore store, ComfortPreferences comfort)
    {
        store.SetInt(Fullscreen, comfort.Fullscreen ? 1 : 0);
        store.SetInt(VSync, comfort.VSync ? 1 : 0);
        store.SetInt(FrameCap, comfort.FrameCap);
        store.SetFloat(ResolutionScale, comfort.ResolutionScale);
        store.SetFloat(Brightness, comfort.Brightness);
        store.SetFloat(FieldOfView, comfort.FieldOfView);
        store.SetFloat(HeadBob, comfort.HeadBob);
        store.SetFloat(CameraShake, comfort.CameraShake);
        store.SetFloat(MouseSensitivity, comfort.MouseSensitivity);
        store.SetInt(InvertY, comfort.InvertY ? 1 : 0);
        store.SetInt(MuteWhenUnfocused, comfort.MuteWhenUnfocused ? 1 : 0);
        store.SetFloat(MasterVolume, comfort.MasterVolume);
        store.SetFloat(MusicVolume, comfort.MusicVolume);
        store.SetFloat(OldMusicVolume, comfort.MusicVolume);
        store.SetFloat(EffectsVolume, comfort.EffectsVolume);
        store.SetInt(Captions, comfort.Captions ? 1 : 0);
        store.SetInt(TouchUi, (int)comfort.OnScreenControls);
        store.SetFloat(TextSize, comfort.TextScale);
    }
}
