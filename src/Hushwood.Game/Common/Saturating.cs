namespace Hushwood.Game.Common;

/// <summary>Coin and score sums that stop at the ends of int instead of wrapping round to a large negative balance.</summary>
internal static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
