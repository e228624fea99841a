using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>A trigger on the track that brings the bonus spawner to its spawn point and makes it draw a bonus.</summary>
public sealed class LevelBonusSpawn : Behaviour
{
    public GameObject? bonus;
    public Transform? spawn_point;

    protected override void OnTriggerEnter(Collider other)
    {
        if (bonus is null) return;
        bonus.SetActive(true);
        if (spawn_point is not null) bonus.Transform.Position = spawn_point.Position;
        bonus.GetComponent<Bonus_Spawn>()?.Generate();
    }
}
