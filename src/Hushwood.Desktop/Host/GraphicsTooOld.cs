namespace Hushwood.Desktop.Host;

/// <summary>The window got no OpenGL 3.3 context; the run stops with <see cref="ExitCodes.GraphicsTooOld"/>.</summary>
internal sealed class GraphicsTooOld(string offered) : Exception($"needs OpenGL 3.3; this system offers {offered}");
