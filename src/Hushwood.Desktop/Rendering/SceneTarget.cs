using Raylib_cs;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// Where the 3D scene is drawn: a colour texture and a depth texture (not a renderbuffer, so later
/// passes can read depth), remade when the wanted size changes. No stencil: outlines do without.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private RenderTexture2D _target;

    public RenderTexture2D Target => _target;

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    /// <summary>Makes sure the target is <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void EnsureSize(int width, int height)
    {
        if (_target.Id != 0 && Width == width && Height == height) return;
        Dispose();
        _target = Create(width, height);
    }

    public void Dispose()
    {
        if (_target.Id == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }

    private static unsafe RenderTexture2D Create(int width, int height)
    {
        var id = Rlgl.LoadFramebuffer();
        if (id == 0) throw new InvalidOperationException("the GPU could not make a framebuffer for the scene");
        Rlgl.EnableFramebuffer(id);
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var depth = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(id, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(id);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"the scene framebuffer of {width}x{height} is incomplete on this GPU");
        var target = new RenderTexture2D
        {
            Id = id,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            // The format is only a label for raylib here; GL knows the depth texture for what it is.
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
        };
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }
}
