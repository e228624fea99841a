using Hushwood.Engine.Scenes;

namespace Hushwood.Engine.Animation;

/// <summary>
/// One animated property of one node under the animator's object. A track resolves its target
/// once per animator (<see cref="Bind"/>) and then writes the sampled value each frame.
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path;

    /// <summary>Slash-separated path of the node below the animator's object; empty for the object itself.</summary>
    public string Path { get; }

    /// <summary>Time of the track's last key.</summary>
    public abstract float Duration { get; }

    /// <summary>The object this track writes to on the given animator's object, or null when the content lacks it.</summary>
    internal abstract object? Bind(GameObject root);

    /// <summary>Writes the value at <paramref name="time"/> to a target returned by <see cref="Bind"/>.</summary>
    internal abstract void Apply(object target, float time);

    protected GameObject? FindNode(GameObject root) => Path.Length == 0 ? root : root.FindChild(Path);
}
