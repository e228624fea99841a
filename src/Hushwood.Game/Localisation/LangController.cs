using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Localisation;

/// <summary>
/// The one language controller: kept across scene loads, it picks the language when created (the
/// saved choice, else the system language), answers text lookups and re-labels the screen on a
/// switch. Each table is read once and kept; lookups only look the id up.
/// </summary>
public sealed class LangController : Behaviour
{
    public const string RuPath = "Text/Ru";
    public const string EngPath = "Text/Eng";
    public const string TemplatePath = "LangController";
    public const string SaveKey = "SaveLang";

    public enum Language
    {
        Rus = 0,
        Eng = 1,
    }

    public static LangController? instance;

    public string? textRu;
    public string? textEng;
    public Language currLang = Language.Rus;

    /// <summary>Bumped on every switch, so what writes words itself (key names) knows to write them again.</summary>
    public int Version { get; private set; }

    private readonly List<LocalizedText> _labels = new();
    private readonly LangTableCache _ru = new(RuPath);
    private readonly LangTableCache _eng = new(EngPath);

    protected override void OnCreate()
    {
        instance = this;
        GameObject.SurvivesSceneLoad = true;
        PreloadText();
        LoadLang();
    }

    public void PreloadText()
    {
        textRu = Runtime.Resources.Load<string>(RuPath);
        textEng = Runtime.Resources.Load<string>(EngPath);
        // Read both now, so a broken table is reported at start whichever language is in use.
        _ru.Get(textRu, Runtime.Log);
        _eng.Get(textEng, Runtime.Log);
    }

    public void LoadLang()
    {
        var saved = Runtime.Store.GetString(SaveKey, "");
        if (saved.Length == 0)
        {
            AutoSelect();
            return;
        }
        if (saved == nameof(Language.Rus)) currLang = Language.Rus;
        else if (saved == nameof(Language.Eng)) currLang = Language.Eng;
    }

    /// <summary>Russian for a Russian, Ukrainian or Belarusian system, English for any other; not saved.</summary>
    public void AutoSelect()
    {
        var system = Runtime.Platform.SystemLanguage;
        var dash = system.IndexOfAny(['-', '_']);
        var language = (dash < 0 ? system : system[..dash]).ToLowerInvariant();
        currLang = language is "ru" or "uk" or "be" ? Language.Rus : Language.Eng;
    }

    /// <summary>The text for <paramref name="textID"/> in the current language, or the id followed by " error localization".</summary>
    public string GetText(string textID)
    {
        var table = currLang == Language.Eng ? _eng.Get(textEng, Runtime.Log) : _ru.Get(textRu, Runtime.Log);
        return table.Find(textID ?? "") ?? textID + LangTable.ErrorSuffix;
    }

    public void ChangeLangRUS() => Switch(Language.Rus);

    public void ChangeLangENG() => Switch(Language.Eng);

    /// <summary>Every label shows its text again, hidden ones too, so a panel opened before a switch reopens in the new language.</summary>
    public void FindAndResetText()
    {
        _labels.Clear();
        Runtime.World.FindComponents(_labels, includeInactive: true);
        foreach (var label in _labels) label.ResetText();
        _labels.Clear();
    }

    private void Switch(Language language)
    {
        currLang = language;
        Version++;
        Runtime.Store.SetString(SaveKey, language.ToString());
        FindAndResetText();
    }
}
