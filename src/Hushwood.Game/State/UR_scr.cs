using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>
/// The six link buttons; each opens one of the build's outside pages by name with the system's
/// handler: "review" (the game's store page), "group", "videos", "photos" (the makers' pages),
/// "game1" and "game2" (their other games).
/// </summary>
public sealed class UR_scr : Behaviour
{
    public void GPotzyv() => Open("review");

    public void VK() => Open("group");

    public void ytb() => Open("videos");

    public void inst() => Open("photos");

    public void Korvan() => Open("game1");

    public void Mobrey() => Open("game2");

    private void Open(string page)
    {
        var platform = Runtime.Platform;
        if (platform.Links.TryGetValue(page, out var address)) platform.OpenUrl(address);
        else Runtime.Log.Warning($"no address for the {page} link in this build");
    }
}
