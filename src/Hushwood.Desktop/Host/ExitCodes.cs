namespace Hushwood.Desktop.Host;

/// <summary>What the executable's exit status means; scripts and tests rely on these numbers.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>Something failed that the game did not expect (the log says what).</summary>
    public const int Crashed = 1;

    public const int BadArguments = 2;

    /// <summary>An input script line could not be read or carried out.</summary>
    public const int ScriptFailed = 3;

    /// <summary>A window was wanted but there is no display to open it on.</summary>
    public const int NoDisplay = 4;

    /// <summary>Another running copy of the game uses the same save folder.</summary>
    public const int SaveFolderInUse = 5;

    /// <summary>The graphics driver offers no OpenGL 3.3 context (an old GPU or driver).</summary>
    public const int GraphicsTooOld = 6;
}
