/*
 * Refills the gauge held by the Fonarik on batADD, then removes the pickup and requests its sound.
 */
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>A battery: fills the flashlight's gauge.</summary>
public sealed class BatADD : Interactive
{
    public GameObject? batADD;
    public AudioSource? podb;

    public override void Interact()
    {
        // Sets rather than adds, so 0.3 becomes 1; with no gauge found, the pickup is still used
        // up.
        if (batADD?.GetComponent<Fonarik>() is { battarey: { } gauge }) gauge.FillAmount = 1f;
        GameObject.Remove();
        PickupSound.Play(podb, GameObject);
    }
}
