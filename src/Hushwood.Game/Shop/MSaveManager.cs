using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;
using Hushwood.Game.Shop.Helpers;

namespace Hushwood.Game.Shop;

/// <summary>Loads the four bonus unlocks bought in the shop into the runner's unlock flags when the scene starts.</summary>
public sealed class MSaveManager : Behaviour
{
    /// <summary>Double coins, shield, super jump, jetpack.</summary>
    public chekbuyM[] massive = [];

    protected override void OnStart()
    {
        // The shop's lines after the flashlight are the four bonuses, in this order.
        for (var i = 0; i < massive.Length && i + 1 < ShopKeys.Unlocks.Count; i++)
            massive[i].buy = Runtime.Store.GetInt(ShopKeys.Unlocks[i + 1]) == 1;
    }
}
