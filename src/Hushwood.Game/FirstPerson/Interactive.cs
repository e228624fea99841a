using Hushwood.Engine.Animation;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// Base of everything the interaction ray can select (objects tagged "Interactive"). Using it
/// calls <see cref="Interact"/>; being selected shows its outline.
/// </summary>
public class Interactive : Behaviour
{
    private Animator? animator;
    private Outline? outline;

    /// <summary>The object's own state machine, looked up again if it was never found or has gone.</summary>
    protected Animator? Animator => Found(ref animator);

    /// <summary>Whether the outline shows; an object without a built outline reads false and ignores writes.</summary>
    public bool Outlined
    {
        get => Outline?.Visible ?? false;
        set
        {
            if (Outline is { } shown) shown.Visible = value;
        }
    }

    private Outline? Outline => Found(ref outline);

    private T? Found<T>(ref T? cached) where T : Component
    {
        if (cached is null || cached.IsRemoved) cached = GameObject.GetComponent<T>();
        return cached;
    }

    /// <summary>Uses the object; the interaction button calls it on the selection.</summary>
    public virtual void Interact() { }
}
