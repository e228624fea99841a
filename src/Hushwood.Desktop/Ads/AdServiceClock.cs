using Hushwood.Engine.Scenes;

namespace Hushwood.Desktop.Ads;

/// <summary>Drives the desktop stand-in from the frame, on real time, so a paused game still plays its video.</summary>
internal sealed class AdServiceClock(DesktopAdService service) : Behaviour
{
    protected override void OnFrame() => service.Advance(Runtime.Clock.UnscaledDeltaTime);
}
