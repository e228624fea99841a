using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>One of the level's collectable keys: adds itself to the key counter and goes.</summary>
public sealed class KeyAdd : Interactive
{
    public GameObject? uiKey;
    public AudioSource? aud;

    public override void Interact()
    {
        if (uiKey?.GetComponent<KeyUI>() is { } counter) counter.key += 1;
        GameObject.Remove();
        PickupSound.Play(aud, GameObject);
    }
}
