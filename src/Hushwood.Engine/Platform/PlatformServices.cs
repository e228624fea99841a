namespace Hushwood.Engine.Platform;

/// <summary>What the device offers the game beyond the engine: language, links, quitting. The host fills these in.</summary>
public sealed class PlatformServices
{
    private int _linkFailures;

    /// <summary>The device's language as a culture name ("ru-RU", "en-US").</summary>
    public string SystemLanguage { get; set; } = "en-US";

    /// <summary>Opens a web address with the system's handler. The default only records it.</summary>
    public Action<string> OpenUrl { get; set; } = static _ => { };

    /// <summary>How many links the system's handler could not open; the menu says so when it grows.</summary>
    public int LinkFailures => Volatile.Read(ref _linkFailures);

    /// <summary>The host reports a link that could not be opened, from any thread.</summary>
    public void ReportLinkFailure() => Interlocked.Increment(ref _linkFailures);

    /// <summary>The build's outside web addresses by name, for link buttons. The host fills them in.</summary>
    public IReadOnlyDictionary<string, string> Links { get; set; } = new Dictionary<string, string>();

    /// <summary>Graphics quality: 0 low, 1 medium, 2 high. The host decides what each level draws.</summary>
    public int QualityLevel { get; set; } = 2;

    /// <summary>The player's comfort choices: window, frame pace, picture, camera motion, mouse, background sound.</summary>
    public ComfortPreferences Comfort { get; } = new();

    /// <summary>Set when the game asked to quit; the host ends the loop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Whether the window has the player's focus.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>Raised when the window gains (true) or loses (false) focus; the game pauses on loss.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The host reports focus changes here.</summary>
    public void SetFocused(bool focused)
    {
        if (Focused == focused) return;
        Focused = focused;
        FocusChanged?.Invoke(focused);
    }
}
