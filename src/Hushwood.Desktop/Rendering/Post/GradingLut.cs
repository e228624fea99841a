using System.Numerics;
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// The colour lookup table of the composite: <see cref="Size"/>³ colours in one texture of
/// Size² × Size pixels (blue picks the Size-wide tile, red runs across it, green up it), each the
/// profile's grading of its entry followed by the user lookup texture at its contribution. Folding
/// the user table in here costs the composite nothing per pixel. Baked again only when the grading
/// settings were changed or the user table, its contribution or either flag differs.
/// </summary>
internal sealed class GradingLut : IDisposable
{
    public const int Size = 32;

    private readonly byte[] _pixels = new byte[Size * Size * Size * 4];
    private ColorGradingEffect? _bakedFrom;
    private bool _bakedGrading;
    private UserLookup _bakedUser;
    private Texture2D _texture;

    public Texture2D Texture => _texture;

    /// <summary>Whether the profile's grading or user lookup texture needs the table at all.</summary>
    public static bool IsWanted(PostProcessingProfile profile) => profile.ColorGrading.Enabled || UserLookup.Of(profile).Lut is not null;

    /// <summary>Bakes the table again when its inputs in <paramref name="profile"/> changed since the last bake.</summary>
    public unsafe void Update(PostProcessingProfile profile)
    {
        var grading = profile.ColorGrading;
        var user = UserLookup.Of(profile);
        if (ReferenceEquals(_bakedFrom, grading) && !grading.LookupTableNeedsRebuild && _bakedGrading == grading.Enabled && _bakedUser == user && _texture.Id != 0) return;
        Bake(grading.Enabled ? grading.Settings : ColorGradingSettings.Default, user, _pixels);
        grading.MarkLookupTableBuilt();
        _bakedFrom = grading;
        _bakedGrading = grading.Enabled;
        _bakedUser = user;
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

    /// <summary>Fills <paramref name="pixels"/> (RGBA bytes, rows from the bottom) with the graded, then looked-up, colour of every table entry.</summary>
    public static void Bake(in ColorGradingSettings settings, UserLookup user, Span<byte> pixels)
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
                    if (user.Lut is { } lut) graded = Vector3.Lerp(graded, UserLookup.Sample(lut, graded), user.Contribution);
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
