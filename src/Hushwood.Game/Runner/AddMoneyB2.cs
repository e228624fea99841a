using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>A double-coins pickup on the track: the player collects one charge of the bonus.</summary>
public sealed class AddMoneyB2 : Behaviour
{
    public GameObject? obj;
    public GameObject? GO;
    public AudioSource? baud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameTags.IsPlayer(other.GameObject)) return;
        if (Money_Bonus.instance is { } bonus) bonus.kol += 1;
        obj?.SetActive(true);
        baud?.Play();
        GO?.SetActive(false);
    }
}
