using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;

namespace Hushwood.Game.Content.PostFx;

/// <summary>
/// The looks' small images, made in code once and shared by every profile (the renderer uploads
/// each once): the lens dirt that glows round lamps and the mine's colour table.
/// </summary>
public static class PostFxTextures
{
    private const int DirtWidth = 256;
    private const int DirtHeight = 144;
    private const int TableSide = 16;

    /// <summary>Smudges, a few fingerprints' worth of haze and specks of dust, denser toward the edges, on a clean black lens.</summary>
    public static EffectTexture LensDirt { get; } = MakeLensDirt();

    /// <summary>
    /// The mine's colour: the dark slides toward a cold blue-green (the black a little lifted into
    /// it), lamp-lit surfaces keep a dim amber and the mid-tones lose a little colour, as under old
    /// carbide light.
    /// </summary>
    public static EffectTexture MineTable { get; } = MakeTable("mine", MineColour);

    private static EffectTexture MakeLensDirt()
    {
        var random = new Random(4711);
        var dirt = new float[DirtWidth * DirtHeight];
        for (var i = 0; i < 46; i++)
        {
            var centre = new Vector2(random.NextSingle() * DirtWidth, random.NextSingle() * DirtHeight);
            var big = i < 14;
            var radius = big ? 14f + random.NextSingle() * 26f : 1.2f + random.NextSingle() * 2.5f;
            // Dust gathers away from the middle of the lens, where it is wiped.
            var edge = Vector2.Distance(centre / new Vector2(DirtWidth, DirtHeight), new Vector2(0.5f)) * 2f;
            var strength = (big ? 0.18f + random.NextSingle() * 0.2f : 0.35f + random.NextSingle() * 0.5f) * (0.35f + edge);
            Spot(dirt, centre, radius, strength);
        }
        var pixels = new Color[dirt.Length];
        for (var i = 0; i < dirt.Length; i++)
        {
            var d = Math.Clamp(dirt[i], 0f, 1f);
            pixels[i] = new Color(d, d, d);
        }
        return new EffectTexture("lens dirt", DirtWidth, DirtHeight, pixels);
    }

    /// <summary>Adds a soft round spot, falling off smoothly to nothing at <paramref name="radius"/>.</summary>
    private static void Spot(float[] dirt, Vector2 centre, float radius, float strength)
    {
        var fromX = Math.Max(0, (int)(centre.X - radius));
        var toX = Math.Min(DirtWidth - 1, (int)(centre.X + radius));
        var fromY = Math.Max(0, (int)(centre.Y - radius));
        var toY = Math.Min(DirtHeight - 1, (int)(centre.Y + radius));
        for (var y = fromY; y <= toY; y++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                var t = Vector2.Distance(new Vector2(x, y), centre) / radius;
                if (t >= 1f) continue;
                var falloff = 1f - t * t;
                dirt[y * DirtWidth + x] += strength * falloff * falloff;
            }
        }
    }

    /// <summary>A strip of <see cref="TableSide"/> slices of TableSide²: slice b is blue, x in it red, y green.</summary>
    private static EffectTexture MakeTable(string name, Func<Vector3, Vector3> colour)
    {
        var pixels = new Color[TableSide * TableSide * TableSide];
        const float step = 1f / (TableSide - 1);
        for (var green = 0; green < TableSide; green++)
        {
            for (var x = 0; x < TableSide * TableSide; x++)
            {
                var c = colour(new Vector3(x % TableSide * step, green * step, x / TableSide * step));
                pixels[green * TableSide * TableSide + x] = new Color(c.X, c.Y, c.Z);
            }
        }
        return new EffectTexture(name, TableSide * TableSide, TableSide, pixels);
    }

    private static Vector3 MineColour(Vector3 c)
    {
        var luma = Vector3.Dot(c, new Vector3(0.2126f, 0.7152f, 0.0722f));
        var muted = Vector3.Lerp(new Vector3(luma), c, 0.8f);
        var lit = Smooth(0.12f, 0.55f, luma);
        var tint = Vector3.Lerp(new Vector3(0.86f, 1f, 1.06f), new Vector3(1.08f, 0.98f, 0.84f), lit);
        // The black itself turns faintly blue-green, so the unlit rock reads as damp and cold.
        var chill = new Vector3(0.004f, 0.016f, 0.022f) * (1f - lit);
        return Vector3.Clamp(muted * tint + chill, Vector3.Zero, Vector3.One);
    }

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
