using System.Numerics;
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// The colour-grading lookup table: <see cref="Size"/>³ graded colours in one texture of
/// Size² × Size pixels (blue picks the Size-wide tile, red runs across it, green up it), baked
/// again only when the grading settings were written.
/// </summary>
internal sealed class GradingLut : IDisposable
{
    public const int Size = 32;

    private readonly byte[] _pixels = new byte[Size * Size * Size * 4];
    private ColorGradingEffect? _bakedFrom;
    private Texture2D _texture;

    public Texture2D Texture => _texture;

    /// <summary>Bakes the table again when the effect is new to it or its settings were written since.</summary>
    public unsafe void Update(ColorGradingEffect grading)
    {
        if (ReferenceEquals(_bakedFrom, grading) && !grading.LookupTableNeedsRebuild && _texture.Id != 0) return;
        Bake(grading.Settings, _pixels);
        grading.MarkLookupTableBuilt();
        _bakedFrom = grading;
        fixed (byte* data = _pixels)
        {
            if (_texture.Id == 0)
            {
                var id = Rlgl.LoadTexture(data, Size * Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
                _texture = new Texture2D { Id = id, Width = Size * Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
            }
            else
            {
                Raylib.UpdateTexture(_texture, data);
            }
        }
    }

    /// <summary>Fills <paramref name="pixels"/> (RGBA bytes, rows from the bottom) with the graded colour of every table entry.</summary>
    public static void Bake(in ColorGradingSettings settings, Span<byte> pixels)
    {
        const float step = 1f / (Size - 1);
        var at = 0;
        for (var green = 0; green < Size; green++)
        {
            for (var blue = 0; blue < Size; blue++)
            {
                for (var red = 0; red < Size; red++)
                {
                    var graded = ColorGrader.Grade(settings, new Vector3(red * step, green * step, blue * step));
                    pixels[at++] = ToByte(graded.X);
                    pixels[at++] = ToByte(graded.Y);
                    pixels[at++] = ToByte(graded.Z);
                    pixels[at++] = 255;
                }
            }
        }
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _bakedFrom = null;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
