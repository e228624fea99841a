using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>An object that jumps to a random spawn point when it starts and whenever a chunk trigger asks.</summary>
public sealed class RunSpawn : Behaviour
{
    public Transform? spawn;
    public Transform[] spawnPoint = [];
    public int randomind;
    public bool randomize;
    public static RunSpawn? instance;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => randomiizer();

    protected override void OnFrame()
    {
        // Several requests before this frame still make one jump.
        if (!randomize) return;
        randomiizer();
        randomize = false;
    }

    public void randomiizer()
    {
        if (spawnPoint.Length == 0) return;
        randomind = Runtime.Random.Range(0, spawnPoint.Length);
        spawn = spawnPoint[randomind];
        Transform.Position = spawn.Position;
    }
}
