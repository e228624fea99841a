using Hushwood.Engine.Rendering;

namespace Hushwood.Game.Assets.Icon;

/// <summary>
/// The game's icon, painted from shapes at any size: a night sky in a rounded square, a pale
/// moon, black pines, the cabin with its lit window, and two red eyes between the trees. Each
/// pixel averages a grid of samples, so small sizes stay smooth.
/// </summary>
public static class IconPainter
{
    private const int SamplesPerSide = 4;

    private static readonly Color SkyTop = new(0.05f, 0.06f, 0.13f);
    private static readonly Color SkyBottom = new(0.12f, 0.08f, 0.2f);
    private static readonly Color Moon = new(0.93f, 0.9f, 0.8f);
    private static readonly Color Ground = new(0.02f, 0.025f, 0.04f);
    private static readonly Color Pine = new(0.01f, 0.015f, 0.03f);
    private static readonly Color Cabin = new(0.08f, 0.06f, 0.06f);
    private static readonly Color Window = new(1f, 0.82f, 0.42f);
    private static readonly Color Eyes = new(0.95f, 0.12f, 0.1f);

    /// <summary>Straight (not premultiplied) RGBA bytes, rows from the top, <paramref name="size"/> pixels square.</summary>
    public static byte[] Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var pixels = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
            for (var column = 0; column < size; column++)
                Store(pixels, (row * size + column) * 4, Average(column, row, size));
        return pixels;
    }

    private static (float R, float G, float B, float A) Average(int column, int row, int size)
    {
        float r = 0, g = 0, b = 0, a = 0;
        for (var sy = 0; sy < SamplesPerSide; sy++)
            for (var sx = 0; sx < SamplesPerSide; sx++)
            {
                var x = (column + (sx + 0.5f) / SamplesPerSide) / size;
                var y = (row + (sy + 0.5f) / SamplesPerSide) / size;
                if (!InRoundedSquare(x, y)) continue;
                var colour = Scene(x, y);
                r += colour.R;
                g += colour.G;
                b += colour.B;
                a += 1f;
            }
        // Colour averaged over covered samples only, so the edge keeps its colour and fades by alpha.
        return a == 0 ? (0, 0, 0, 0) : (r / a, g / a, b / a, a / (SamplesPerSide * SamplesPerSide));
    }

    /// <summary>The colour at (x, y) in the unit square, y down, with everything drawn back to front.</summary>
    private static Color Scene(float x, float y)
    {
        var colour = Mix(SkyTop, SkyBottom, y);
        var moonDistance = Distance(x, y, 0.68f, 0.3f);
        colour = Mix(colour, Moon, 0.35f * MathF.Max(0f, 1f - (moonDistance - 0.15f) / 0.14f)); // the glow around it
        if (moonDistance < 0.15f) colour = Moon;
        if (IsPine(x, y, 0.2f, 0.86f, 0.62f, 0.19f) || IsPine(x, y, 0.86f, 0.86f, 0.42f, 0.14f) || IsPine(x, y, 0.38f, 0.86f, 0.36f, 0.11f)) colour = Pine;
        if (IsEye(x, y, 0.255f) || IsEye(x, y, 0.305f)) colour = Eyes;
        if (IsCabin(x, y)) colour = Cabin;
        if (x is > 0.575f and < 0.645f && y is > 0.7f and < 0.765f) colour = Window;
        if (y > 0.86f) colour = Ground;
        return colour;
    }

    private static bool InRoundedSquare(float x, float y)
    {
        const float inset = 0.03f, radius = 0.2f;
        var dx = MathF.Max(MathF.Abs(x - 0.5f) - (0.5f - inset - radius), 0f);
        var dy = MathF.Max(MathF.Abs(y - 0.5f) - (0.5f - inset - radius), 0f);
        return dx * dx + dy * dy <= radius * radius;
    }

    /// <summary>Three stacked triangles standing on <paramref name="baseY"/>, each narrower than the one below.</summary>
    private static bool IsPine(float x, float y, float centre, float baseY, float height, float halfWidth)
    {
        for (var tier = 0; tier < 3; tier++)
        {
            var bottom = baseY - height * 0.3f * tier;
            var top = bottom - height * 0.45f;
            var reach = halfWidth * (1f - 0.25f * tier);
            if (y >= top && y <= bottom && MathF.Abs(x - centre) <= reach * (y - top) / (bottom - top)) return true;
        }
        return false;
    }

    private static bool IsEye(float x, float y, float centre) => Distance(x, y, centre, 0.74f) < 0.014f;

    private static bool IsCabin(float x, float y)
    {
        var walls = x is > 0.5f and < 0.74f && y is > 0.66f and < 0.87f;
        var roof = y is > 0.56f and <= 0.66f && MathF.Abs(x - 0.62f) <= 0.15f * (y - 0.56f) / 0.1f;
        return walls || roof;
    }

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static Color Mix(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t);

    private static void Store(byte[] pixels, int at, (float R, float G, float B, float A) colour)
    {
        pixels[at] = ToByte(colour.R);
        pixels[at + 1] = ToByte(colour.G);
        pixels[at + 2] = ToByte(colour.B);
        pixels[at + 3] = ToByte(colour.A);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
