namespace Hushwood.Game.Localisation;

/// <summary>
/// A key's name in the current language, from how the bindings show it: the keys with a word on
/// them ("Space" reads "Пробел" in Russian) come from the language tables; letters and pad
/// buttons stay as they are.
/// </summary>
public static class KeyWords
{
    public static string Name(string shown) =>
        TextId(shown) is { } id && LangController.instance is { } language ? language.GetText(id) : shown;

    private static string? TextId(string shown) => shown switch
    {
        "Space" => "key_space",
        "Shift" => "key_shift",
        "R Shift" => "key_right_shift",
        "Ctrl" => "key_ctrl",
        "R Ctrl" => "key_right_ctrl",
        "Alt" => "key_alt",
        "R Alt" => "key_right_alt",
        "Enter" => "key_enter",
        "Escape" => "key_escape",
        "Tab" => "key_tab",
        "Backspace" => "key_backspace",
        _ => null,
    };
}
