using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>Puts the player at <see cref="port"/> and plays its sound, even when the player is already there.</summary>
public sealed class Teleport : Behaviour
{
    public Transform? port;
    public GameObject? contrl;
    public AudioSource? aud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(GameTags.Soldier)) return;
        if (contrl is not null && port is not null) contrl.Transform.Position = port.Position;
        aud?.Play();
    }
}
