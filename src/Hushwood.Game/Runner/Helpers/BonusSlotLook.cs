using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>
/// Shows a bonus slot's gauge only while there is something to spend or a charge is working, so a
/// slot with no charges reads empty. The gauge itself stays full underneath: a full gauge is what
/// lets the next charge be spent.
/// </summary>
internal sealed class BonusSlotLook : Behaviour
{
    public IBonusCharges? bonus;
    public UiImage? gauge;

    protected override void OnFrame()
    {
        if (bonus is null || gauge is null) return;
        gauge.Enabled = bonus.Charges > 0 || bonus.Running;
    }
}
