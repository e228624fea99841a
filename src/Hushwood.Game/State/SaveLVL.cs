using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Loads the saved level; the scene's own index stands when nothing is saved.</summary>
public sealed class SaveLVL : Behaviour
{
    public int saveIndex;

    protected override void OnCreate() => saveIndex = Runtime.Store.GetInt("savesGame", saveIndex);

    public void PlayGameButton() => Runtime.Scenes.Load(saveIndex);
}
