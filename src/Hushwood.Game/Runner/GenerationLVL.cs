using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>
/// A trigger at a chunk's end: moves a chunk drawn from the pool to the spawn point ahead, speeds
/// the run and the score up (until the rig passes 0.6) and asks the relocating object to jump.
/// </summary>
public sealed class GenerationLVL : Behaviour
{
    public int indexrand;
    public GameObject[] newlmassive = [];
    public GameObject? newlocation;
    public Transform? spawnpoint;
    public RunCamera? runn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (newlmassive.Length == 0) return;
        indexrand = Runtime.Random.Range(0, newlmassive.Length);
        newlocation = newlmassive[indexrand];
        if (!GameTags.IsPlayer(other.GameObject)) return;
        if (spawnpoint is not null) newlocation.Transform.Position = spawnpoint.Position;
        // Compared in double precision: the float nearest 0.6 lies just above it and is not raised.
        if (runn is not null && (double)runn.speed <= 0.6)
        {
            runn.speed += 0.025f;
            if (Ochki.instance is { } score) score.speed -= 0.023f;
        }
        if (RunSpawn.instance is { } relocating) relocating.randomize = true;
    }
}
