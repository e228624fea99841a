using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>Shows its scare while the player stands in the volume, every physics step, and hides it when the player leaves.</summary>
public sealed class ontrigstay : Behaviour
{
    public GameObject? scrim;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Soldier)) scrim?.SetActive(true);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Soldier)) scrim?.SetActive(false);
    }
}
