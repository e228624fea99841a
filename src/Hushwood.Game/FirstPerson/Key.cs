using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>A door key: picking it up unlocks its door, which opens at its next use.</summary>
public sealed class Key : Interactive
{
    public GameObject? door;
    public AudioSource? audd;

    public override void Interact()
    {
        GameObject.SetActive(false);
        if (door?.GetComponent<Door>() is { } unlocked) unlocked.key = true;
        PickupSound.Play(audd, GameObject);
    }
}
