using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Shop;

/// <summary>Loads the four bonus unlocks bought in the shop into the runner's unlock flags when the scene starts.</summary>
public sealed class MSaveManager : Behaviour
{
    /// <summary>Double coins, shield, super jump, jetpack.</summary>
    public chekbuyM[] massive = [];

    protected override void OnStart()
    {
        Load(0, "buym");
        Load(1, "buysh");
        Load(2, "buyp");
        Load(3, "buyr");
    }

    private void Load(int index, string key)
    {
        if (index < massive.Length) massive[index].buy = Runtime.Store.GetInt(key) == 1;
    }
}
