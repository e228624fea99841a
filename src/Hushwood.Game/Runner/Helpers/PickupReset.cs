using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner.Helpers;

/// <summary>Each time the spawner shows a pickup again, its body is back and the collection flash gone.</summary>
internal sealed class PickupReset : Behaviour
{
    public GameObject? body;
    public GameObject? flash;

    protected override void OnEnabled()
    {
        body?.SetActive(true);
        flash?.SetActive(false);
    }
}
