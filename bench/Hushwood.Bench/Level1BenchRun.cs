using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;
using Hushwood.Game;
using Hushwood.Game.Common;
using Hushwood.Game.FirstPerson;

namespace Hushwood.Bench;

/// <summary>
/// Level 1 as built for play, its player in the hall facing the side table and stepping left and
/// right past the key lying there, so the ray selects it and lets it go again and again.
/// </summary>
internal sealed class Level1BenchRun : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private const int StrideFrames = 40;

    private readonly Controller _player;
    private readonly InteractionRay _ray;
    private int _frame;

    public Level1BenchRun()
    {
        Runtime = new GameRuntime(new RuntimeOptions(GameCatalog.Create()) { Store = PersistentStore.InMemory(), Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        GameContent.Install(Runtime);
        if (!Runtime.Scenes.LoadNow(GameScenes.FirstLevel)) throw new InvalidOperationException("level 1 did not load");
        _player = Runtime.World.FindComponent<Controller>() ?? throw new InvalidOperationException("level 1 has no player");
        _ray = Runtime.World.FindComponent<InteractionRay>() ?? throw new InvalidOperationException("level 1 has no interaction ray");
        _player.Transform.Position = new Vector3(2.3f, 0f, 4.4f);
        _player.rotation = new Vector2(40f, -30f); // towards the key on the side table
        Frames(240);
        var selected = 0;
        for (var i = 0; i < StrideFrames * 2; i++)
        {
            Frames(1);
            if (_ray.lastInteractive is not null) selected++;
        }
        if (selected == 0 || selected == StrideFrames * 2) throw new InvalidOperationException($"the ray should select the key some of the time, not {selected} frames in {StrideFrames * 2}");
    }

    public GameRuntime Runtime { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Steps to the right for a stride, then back to the left.
            var right = _frame++ / StrideFrames % 2 == 0;
            _player.joystick!.Deflect(new Vector2(right ? 1f : -1f, 0f));
            Runtime.Tick(FrameTime);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
