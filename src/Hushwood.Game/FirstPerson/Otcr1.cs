using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>Reveals its object when the player enters the volume; the object starts hidden.</summary>
public sealed class Otcr1 : Behaviour
{
    public GameObject? ObjectT;

    protected override void OnStart() => ObjectT?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameTags.IsPlayer(other.GameObject)) ObjectT?.SetActive(true);
    }
}
