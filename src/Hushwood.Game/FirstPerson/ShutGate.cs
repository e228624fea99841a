using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>A gate raised from elsewhere: used while it is still down, it shows its message, so a player meeting it shut learns where its opener is.</summary>
public sealed class ShutGate : Interactive
{
    public GameObject? text;

    public override void Interact()
    {
        if (Animator?.CurrentStateName == "Shut") text?.SetActive(true);
    }
}
