using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;

namespace Hushwood.Game.Shop.Helpers;

/// <summary>
/// On the ways to earn coins inside the shop's refusal box: the box makes room for them only while
/// they show, so a refusal for another reason leaves no empty band.
/// </summary>
internal sealed class RefusalBoxFit : Behaviour
{
    public UiRect? box;
    public float withAdvice;
    public float withoutAdvice;

    protected override void OnEnabled() => Fit(withAdvice);

    protected override void OnDisabled() => Fit(withoutAdvice);

    private void Fit(float height)
    {
        if (box is not null) box.Size = box.Size with { Y = height };
    }
}
