using Hushwood.Engine;
using Hushwood.Engine.Input;
using Hushwood.Engine.Storage;

namespace Hushwood.Game.Comfort;

/// <summary>Keeps the keys a player moved in the store, one string a key ("bind_Space" = "J"); empty for a key left in place.</summary>
public static class KeyBindingStore
{
    public static string StoreKey(Key key) => "bind_" + KeyNames.Format(key);

    /// <summary>Reads the moved keys into the runtime's bindings, then keeps them saved.</summary>
    public static void Install(GameRuntime runtime)
    {
        var bindings = runtime.Input.Bindings;
        Load(runtime.Store, bindings);
        bindings.Changed += () => Save(runtime.Store, bindings);
    }

    public static void Load(PersistentStore store, KeyBindings bindings)
    {
        foreach (var key in KeyBindings.Rebindable)
        {
            var physical = store.GetString(StoreKey(key));
            if (physical.Length > 0) bindings.Bind(key, physical);
        }
    }

    public static void Save(PersistentStore store, KeyBindings bindings)
    {
        foreach (var key in KeyBindings.Rebindable)
            store.SetString(StoreKey(key), bindings.IsMoved(key) ? bindings.PhysicalFor(key) : "");
    }
}
