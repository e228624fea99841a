using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>Puts its object at one of its spawn points, drawn at random, once before its first frame.</summary>
public sealed class Spawn : Behaviour
{
    public Transform? spawn;
    public Transform[] spawnPoint = [];
    public int randomind;

    protected override void OnStart()
    {
        if (spawnPoint.Length == 0) return;
        randomind = Runtime.Random.Range(0, spawnPoint.Length);
        spawn = spawnPoint[randomind];
        Transform.Position = spawn.Position;
    }
}
