using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>A door: unlocked (<see cref="key"/>) it swings open and shut on each use; locked (<see cref="close"/>) it shows its message.</summary>
public sealed class Door : Interactive
{
    public bool key;
    public bool close;
    public GameObject? text;

    public override void Interact()
    {
        if (key)
        {
            close = false;
            if (Animator is { } swing) swing.SetBool("opened", !swing.GetBool("opened"));
        }
        if (close) text?.SetActive(true);
    }
}
