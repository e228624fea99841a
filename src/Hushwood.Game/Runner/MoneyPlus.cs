using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Common;

namespace Hushwood.Game.Runner;

/// <summary>A runner coin: adds its value, 1 or 2 under double coins, to the balance when the player touches it.</summary>
public sealed class MoneyPlus : Behaviour
{
    public AudioSource? aud;
    public int xx = 1;

    protected override void OnFrame()
    {
        if (Money_Bonus.instance is { } doubling) xx = doubling.xx;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameTags.IsPlayer(other.GameObject)) return;
        if (Money.instance is { } holder) holder.money = Saturating.Add(holder.money, xx);
        aud?.Play();
    }
}
