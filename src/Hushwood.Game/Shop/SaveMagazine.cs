using Hushwood.Engine.Scenes;
using Hushwood.Game.Shop.Helpers;

namespace Hushwood.Game.Shop;

/// <summary>
/// Restores the five upgrade indicators from the saved level keys when the scene starts; a bonus
/// unlocked with no level key (the 300-coin offer) shows its level 1.
/// </summary>
public sealed class SaveMagazine : Behaviour
{
    /// <summary>Flashlight, double coins, shield, super jump, jetpack.</summary>
    public LevelManager[] massive = [];

    protected override void OnStart()
    {
        var store = Runtime.Store;
        for (var line = 0; line < ShopKeys.LevelStems.Count && line < massive.Length; line++)
        {
            var manager = massive[line];
            var prefix = ShopKeys.LevelStems[line];
            manager.level1 = store.GetInt(prefix + "1") == 1;
            manager.level2 = store.GetInt(prefix + "2") == 1;
            manager.level3 = store.GetInt(prefix + "3") == 1;
            manager.level4 = store.GetInt(prefix + "4") == 1;
            var anyLevel = manager.level1 || manager.level2 || manager.level3 || manager.level4;
            if (!anyLevel && line > 0 && store.GetInt(ShopKeys.Unlocks[line]) == 1) manager.level1 = true;
        }
    }
}
