using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Saves the level reached when the level starts, and moves on to the next one.</summary>
public sealed class NextLVL : Behaviour
{
    public int index;
    public int nextindex;

    protected override void OnStart() => Runtime.Store.SetInt("savesGame", index);

    public void ButtonNextLVL() => Runtime.Scenes.Load(nextindex);

    protected override void OnTriggerEnter(Collider other) => Runtime.Scenes.Load(nextindex);
}
