using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>Takes its object out of the level when the player walks in.</summary>
public sealed class Destroy : Behaviour
{
    public GameObject? Obj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Soldier)) Obj?.Remove();
    }
}
