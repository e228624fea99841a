namespace Hushwood.Game.Assets.Sounds;

/// <summary>Where a pad voice's two saws start in their cycle (0..1), drawn apart so the voice can be made later.</summary>
internal readonly record struct PadPhases(double Left, double Right)
{
    public static PadPhases Draw(Noise noise)
    {
        var left = noise.Range(0f, 1f);
        return new PadPhases(left, noise.Range(0f, 1f));
    }
}
