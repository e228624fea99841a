using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Enemies.Helpers;

/// <summary>Tints the screen red by <see cref="strength"/>, which the dread effect's clip pulses.</summary>
internal sealed class RedPulse : Behaviour
{
    public float strength;
    public UiImage? overlay;

    protected override void OnFrame()
    {
        if (overlay is null) return;
        var shown = strength > 0.005f;
        if (overlay.GameObject.ActiveSelf != shown) overlay.GameObject.SetActive(shown);
        if (shown) overlay.Color = new Color(0.55f, 0f, 0.02f, strength);
    }
}
