using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Tests.Runner;

/// <summary>
/// A player who cannot tell red from green still tells the runner's hazards from its pickups:
/// wherever a hazard's colour and a pickup's stand on opposite sides of red and green, they differ
/// clearly once red-green blindness is simulated (protanopia and deuteranopia, in linear light),
/// by brightness or by blue and yellow.
/// </summary>
public class HazardSignalTests
{
    // Linear-light projections onto what a protanope and a deuteranope see (Viénot, Brettel and Mollon, 1999).
    private static readonly Matrix4x4 Protanopia = new(0.11238f, 0.88762f, 0f, 0f, 0.11238f, 0.88762f, 0f, 0f, 0.00401f, -0.00401f, 1f, 0f, 0f, 0f, 0f, 1f);
    private static readonly Matrix4x4 Deuteranopia = new(0.29275f, 0.70725f, 0f, 0f, 0.29275f, 0.70725f, 0f, 0f, -0.02234f, 0.02234f, 1f, 0f, 0f, 0f, 0f, 1f);

    [Fact]
    public void Hazards_and_pickups_are_not_told_apart_by_red_and_green_alone()
    {
        var look = new RunnerLook();
        Material[] hazards = [look.FenceIron, look.FenceAccent, look.Log, look.Planks, look.GateAccent, look.Stone, look.Ember];
        Material[] pickups = [look.Coin, look.Jetpack, look.DoubleCoins, look.SuperJump, look.ShieldPickup];
        var alike = hazards.SelectMany(h => pickups.Where(p => OnlyRedAndGreenApart(h.BaseColor, p.BaseColor)).Select(p => $"{h.Name} and {p.Name}"));
        Assert.Empty(alike);

        // What the rule catches: a dull red and a dull green of one brightness.
        Assert.True(OnlyRedAndGreenApart(new Color(0.55f, 0.2f, 0.1f), new Color(0.3f, 0.42f, 0.1f)));
    }

    private static bool OnlyRedAndGreenApart(Color first, Color second)
    {
        var (a, b) = (Linear(first), Linear(second));
        if (MathF.Sign(a.X - a.Y) == MathF.Sign(b.X - b.Y)) return false; // same side of red and green: hue is no help anyway
        foreach (var blindness in new[] { Protanopia, Deuteranopia })
        {
            var (seenA, seenB) = (See(blindness, a), See(blindness, b));
            if (Vector3.Distance(seenA, seenB) < 0.2f && Contrast(seenA, seenB) < 1.5f) return true;
        }
        return false;
    }

    private static Vector3 See(Matrix4x4 m, Vector3 c) => new(
        m.M11 * c.X + m.M12 * c.Y + m.M13 * c.Z,
        m.M21 * c.X + m.M22 * c.Y + m.M23 * c.Z,
        m.M31 * c.X + m.M32 * c.Y + m.M33 * c.Z);

    private static float Contrast(Vector3 a, Vector3 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Vector3 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;

    private static Vector3 Linear(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B));

    private static float Channel(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
