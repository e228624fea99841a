namespace Hushwood.Game.Runner;

/// <summary>What the HUD shows of a bonus: charges held and whether one is working now.</summary>
public interface IBonusCharges
{
    int Charges { get; }

    bool Running { get; }
}
