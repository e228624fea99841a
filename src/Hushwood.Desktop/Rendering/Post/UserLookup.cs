using System.Numerics;
using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// What the grading table takes from a profile's user lookup texture: the table and its
/// contribution, or no table while the effect is off, has none or contributes nothing.
/// </summary>
internal readonly record struct UserLookup(EffectTexture? Lut, float Contribution)
{
    public static UserLookup Of(PostProcessingProfile profile)
    {
        var effect = profile.UserLut;
        var settings = effect.Settings;
        var contribution = Math.Clamp(settings.Contribution, 0f, 1f);
        return effect.Enabled && settings.Lut is not null && contribution > 0f ? new UserLookup(settings.Lut, contribution) : default;
    }

    /// <summary>The table's colour for <paramref name="color"/> (0..1 a channel), between its entries on all three axes; a table is at least 2 entries a side.</summary>
    public static Vector3 Sample(EffectTexture lut, Vector3 color)
    {
        var size = lut.Height;
        var at = Vector3.Clamp(color, Vector3.Zero, Vector3.One) * (size - 1);
        var low = Vector3.Min(new Vector3(MathF.Floor(at.X), MathF.Floor(at.Y), MathF.Floor(at.Z)), new Vector3(size - 2));
        var t = at - low;
        int r = (int)low.X, g = (int)low.Y, b = (int)low.Z;
        return Vector3.Lerp(Slice(lut, size, r, g, b, t), Slice(lut, size, r, g, b + 1, t), t.Z);
    }

    /// <summary>Red and green between entries within blue slice <paramref name="b"/>.</summary>
    private static Vector3 Slice(EffectTexture lut, int size, int r, int g, int b, Vector3 t)
    {
        var x = b * size + r;
        var bottom = Vector3.Lerp(Entry(lut, x, g), Entry(lut, x + 1, g), t.X);
        var top = Vector3.Lerp(Entry(lut, x, g + 1), Entry(lut, x + 1, g + 1), t.X);
        return Vector3.Lerp(bottom, top, t.Y);
    }

    private static Vector3 Entry(EffectTexture lut, int x, int y)
    {
        var c = lut[x, y];
        return new Vector3(c.R, c.G, c.B);
    }
}
