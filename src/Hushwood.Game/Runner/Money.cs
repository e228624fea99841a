using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>The coin balance of the whole game: loaded when its scene starts, shown and saved every frame.</summary>
public sealed class Money : Behaviour
{
    public int money;
    public Label? text_money;
    public static Money? instance;
    private readonly NumberText _shown = new();

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => money = Runtime.Store.GetInt("money");

    protected override void OnFrame()
    {
        _shown.Show(text_money, money);
        Runtime.Store.SetInt("money", money);
    }
}
