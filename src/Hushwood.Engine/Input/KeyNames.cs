namespace Hushwood.Engine.Input;

/// <summary>
/// Key names as scripts and the bindings table write them ("Space", "LeftShift", "1"). Only these
/// exact names are keys: no other spelling, number or list of names.
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> ByName = BuildNames();

    /// <summary>Every name, for messages: "W, A, ... 4".</summary>
    public static string All { get; } = string.Join(", ", Enum.GetValues<Key>().Where(k => k != Key.None).Select(Format));

    public static bool TryParse(string name, out Key key) => ByName.TryGetValue(name, out key);

    public static string Format(Key key) => key is >= Key.Digit1 and <= Key.Digit4 ? ((char)('1' + (key - Key.Digit1))).ToString() : key.ToString();

    private static Dictionary<string, Key> BuildNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None) names.Add(Format(key), key);
        }
        return names;
    }
}
