namespace Hushwood.Game.Assets.Sounds;

/// <summary>Equal-power stereo gains for a position from -1 (left) to 1 (right), worked out once per sound rather than per sample.</summary>
internal readonly record struct Pan(float Left, float Right)
{
    public static Pan Of(float position)
    {
        var angle = (Math.Clamp(position, -1f, 1f) + 1f) * MathF.PI / 4f;
        return new Pan(MathF.Cos(angle), MathF.Sin(angle));
    }
}
