using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>Hides its object when the player enters the volume; the object starts visible.</summary>
public sealed class Podbor1 : Behaviour
{
    public GameObject? ObjectT;

    protected override void OnStart() => ObjectT?.SetActive(true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameTags.IsPlayer(other.GameObject)) ObjectT?.SetActive(false);
    }
}
