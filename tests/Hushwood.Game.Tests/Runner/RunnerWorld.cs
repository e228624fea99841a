using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.Storage;
using Hushwood.Engine.UI;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Runner;

/// <summary>
/// A bare runtime for runner components: objects made by hand, trigger volumes entered by a tagged
/// probe (a kinematic body, as the rig is), frames of a fixed length. A frame of
/// <see cref="StepFrame"/> seconds runs exactly one physics step at time scale 1.
/// </summary>
internal sealed class RunnerWorld : IDisposable
{
    public const float StepFrame = 0.02f;

    private readonly SceneHarness _harness;
    private readonly RecordingAudioBackend _sounds;
    private int _soundCount;

    /// <summary>A fresh world; pass a store to play a second session of the same installation.</summary>
    public RunnerWorld(PersistentStore? store = null)
    {
        _harness = new SceneHarness(new SceneCatalog(), store);
        Runtime.Audio.Backend = _sounds = new RecordingAudioBackend(Runtime.Clock);
    }

    public GameRuntime Runtime => _harness.Runtime;

    public GameObject Create(string name = "object") => Runtime.World.Create(name);

    public T Add<T>(T component) where T : Component => Create(typeof(T).Name).AddComponent(component);

    /// <summary>An object with a trigger box of 1 m round <paramref name="position"/>, carrying <paramref name="behaviour"/>.</summary>
    public T Volume<T>(T behaviour, Vector3 position = default) where T : Behaviour
    {
        var volume = Create(typeof(T).Name);
        volume.Transform.Position = position;
        volume.AddComponent(new BoxCollider { IsTrigger = true });
        return volume.AddComponent(behaviour);
    }

    /// <summary>A collider tagged <paramref name="tag"/> appears inside the volume for one physics step, then leaves.</summary>
    public void Enter(Component volume, string tag)
    {
        var probe = Create("probe");
        probe.Tag = tag;
        probe.Transform.Position = volume.Transform.Position;
        probe.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        probe.AddComponent(new BoxCollider { Size = new Vector3(0.2f) });
        Step();
        probe.Remove();
        Step();
    }

    /// <summary>Frames of <see cref="StepFrame"/>: one physics step each at time scale 1.</summary>
    public RunnerWorld Step(int frames = 1)
    {
        _harness.Step(frames, StepFrame);
        return this;
    }

    public RunnerWorld Frames(int frames, float frameTime = SceneHarness.FrameTime)
    {
        _harness.Step(frames, frameTime);
        return this;
    }

    public Label Label() => UiObject().AddComponent(new Label());

    public UiImage Gauge() => UiObject().AddComponent(new UiImage());

    public Animator Animator() => Add(new Animator());

    /// <summary>A sound source with a clip of its own, so its plays can be counted.</summary>
    public AudioSource Sound() => Add(new AudioSource { Clip = new AudioClip($"sound{++_soundCount}", 8000, 1, new short[800]) });

    public int PlaysOf(AudioSource source) => PlaysOf(source.Clip!.Name);

    public int PlaysOf(string clipName) => _sounds.Of(clipName).Count();

    /// <summary>Every sound the backend was asked to play, in order.</summary>
    public IReadOnlyList<RecordedSound> Sounds => _sounds.Sounds;

    /// <summary>A UI object filling a canvas of its own.</summary>
    public GameObject UiObject(string name = "widget")
    {
        var canvas = Create("canvas");
        canvas.AddComponent(new Canvas());
        return UiRect.CreateFilling(canvas, name).GameObject;
    }

    public void Dispose() => _harness.Dispose();
}
