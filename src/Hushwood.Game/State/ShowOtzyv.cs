using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>The review prompt: shown at a scene start while the saved counter is exactly 2.</summary>
public sealed class ShowOtzyv : Behaviour
{
    public GameObject? otzyv;
    public int index;

    protected override void OnStart()
    {
        index = Runtime.Store.GetInt("indx", 0);
        if (index == 2) otzyv?.SetActive(true);
    }

    public void indplus()
    {
        index++;
        Runtime.Store.SetInt("indx", index);
    }
}
