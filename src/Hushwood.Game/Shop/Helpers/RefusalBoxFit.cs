using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Shop.Helpers;

/// <summary>Sizes the shop's refusal box to what it holds: room for the ways to earn coins only while they show.</summary>
internal sealed class RefusalBoxFit : Behaviour
{
    public UiRect? box;
    public GameObject? advice;
    public float withAdvice;
    public float withoutAdvice;

    protected override void OnFrame()
    {
        if (box is null || advice is null) return;
        var height = advice.ActiveSelf ? withAdvice : withoutAdvice;
        if (box.Size.Y != height) box.Size = box.Size with { Y = height };
    }
}
