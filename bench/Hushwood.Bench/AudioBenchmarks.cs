/*
 * Times the engine's own audio bookkeeping, with no sound device behind it. Setup swaps in a
 * backend that does nothing before it creates a source, then lines up looping speakers along the x
 * axis. Each measured call moves the listener, fires a one-shot and advances the audio by 1/60 s.
 */
using BenchmarkDotNet.Attributes;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Bench;

/// <summary>One frame of the audio pass: spatial looping sources fading with a moving listener, and a one-shot started and ended every frame.</summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private GameRuntime _runtime = null!;
    private GameObject _listener = null!;
    private AudioSource _shots = null!;
    private AudioClip _blip = null!;
    private int _frame;

    [Params(64)]
    public int Sources { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new RuntimeOptions(new SceneCatalog()) { Log = new EngineLog { EchoToConsole = false }, Seed = 1 });
        _runtime.Audio.Backend = new SilentBackend();
        var hum = new AudioClip("hum", 22050, 1, new short[22050]);
        // 200 samples at 22050 Hz last about 9 ms, less than a 16.7 ms frame, so each shot can run
        // out before the next one.
        _blip = new AudioClip("blip", 22050, 1, new short[200]);
        for (var i = 0; i < Sources; i++)
        {
            var speaker = _runtime.World.Create("speaker");
            speaker.Transform.Position = new System.Numerics.Vector3(i, 0, 0);
            speaker.AddComponent(new AudioSource { Clip = hum, Loop = true, Spatial = true, MaxDistance = 40f, PlayOnStart = true });
        }
        _shots = _runtime.World.Create("shots").AddComponent(new AudioSource());
        _listener = _runtime.World.Create("ear");
        _listener.AddComponent(new AudioListener());
        _runtime.Audio.Advance(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void AdvanceFrame()
    {
        // Walks x from 0 to 63 and jumps back, matching 64 speakers one unit apart. At x = 0 the
        // speakers from 41 on lie beyond their MaxDistance of 40; change Sources and this range
        // together.
        _listener.Transform.Position = new System.Numerics.Vector3(_frame++ % 64, 0, 0);
        _shots.PlayOneShot(_blip);
        _runtime.Audio.Advance(1f / 60f);
    }

    private sealed class SilentBackend : IAudioBackend
    {
        public void Start(int voice, AudioClip clip, float volume, bool loop) { }

        public void SetVolume(int voice, float volume) { }

        public void Pause(int voice) { }

        public void Resume(int voice) { }

        public void Stop(int voice) { }

        public void SetMasterVolume(float volume) { }
    }
}
