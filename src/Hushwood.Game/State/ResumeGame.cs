using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Shows the menu's new-game or resume choice depending on the saved level.</summary>
public sealed class ResumeGame : Behaviour
{
    public GameObject? newGame;
    public GameObject? resumeGame;
    public int saveIndex;

    protected override void OnCreate() => saveIndex = Runtime.Store.GetInt("savesGame");

    public void StartButton()
    {
        // Indices below 2 are the menu and the runner: no level reached yet. An index that names
        // no scene (a save from another build, a damaged row) would resume into nothing.
        if (saveIndex >= 2 && Runtime.Scenes.Catalog.TryGet(saveIndex, out _))
        {
            resumeGame?.SetActive(true);
            newGame?.SetActive(false);
        }
        else
        {
            newGame?.SetActive(true);
            resumeGame?.SetActive(false);
        }
    }
}
