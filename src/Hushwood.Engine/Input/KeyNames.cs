namespace Hushwood.Engine.Input;

/// <summary>Key names as scripts and the bindings table write them ("Space", "LeftShift", "1").</summary>
public static class KeyNames
{
    public static bool TryParse(string name, out Key key)
    {
        if (name.Length == 1 && name[0] is >= '1' and <= '4')
        {
            key = Key.Digit1 + (name[0] - '1');
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && !char.IsDigit(name[0]);
    }

    public static string Format(Key key) => key is >= Key.Digit1 and <= Key.Digit4 ? ((char)('1' + (key - Key.Digit1))).ToString() : key.ToString();
}
