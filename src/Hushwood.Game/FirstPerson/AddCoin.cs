using Hushwood.Engine.Audio;
using Hushwood.Game.Common;
using Hushwood.Game.Runner;

namespace Hushwood.Game.FirstPerson;

/// <summary>A coin in a level: 100 to the balance the runner shares.</summary>
public sealed class AddCoin : Interactive
{
    private const int Value = 100;

    public AudioSource? aud;

    public override void Interact()
    {
        if (Money.instance is { } balance) balance.money = Saturating.Add(balance.money, Value);
        GameObject.Remove();
        PickupSound.Play(aud, GameObject);
    }
}
