using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.Enemies;

/// <summary>The monster's touch: the player tagged "soldier" who enters dies, the death screen opens and the monster is hidden.</summary>
public sealed class KillAI : Behaviour
{
    public GameObject? player;
    public GameObject? death;
    public Transform? point;
    public GameObject? deathUI;
    public GameObject? mob;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(GameTags.Soldier)) return;
        if (death is not null && point is not null) death.Transform.Position = point.Position;
        death?.SetActive(true);
        player?.SetActive(false);
        deathUI?.SetActive(true);
        mob?.SetActive(false);
    }
}
