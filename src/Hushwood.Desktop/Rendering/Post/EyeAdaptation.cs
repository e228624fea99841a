using System.Numerics;
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// Exposure that follows the scene's brightness over time, all on the GPU: one pass reads a grid
/// of the scene into one texel that moves the adapted brightness (in EV) toward the scene's mean
/// at the settings' speeds, and the composite reads that texel once a corner of the screen in its
/// vertex shader. Nothing is read back, so nothing waits
/// for the GPU. The mean of the brightness stands in for the settings' histogram shares.
/// </summary>
internal sealed class EyeAdaptation : IDisposable
{
    // Longer than this between two adapted frames (a scene load, a zone that switched it on) and the eye starts afresh.
    private const float LongestStep = 0.5f;

    private readonly PostShader _adapt = new(PostShaderSource.Adapt, "eye adaptation");
    private RenderTexture2D _adapted, _adaptedSwap;
    private float _lastTime = float.NaN;

    /// <summary>The 1 × 1 float target: red the adapted brightness in EV, green the exposure it gives.</summary>
    public Texture2D Exposure => _adapted.Texture;

    /// <summary>Starts the next frame afresh at its own brightness instead of adapting from the last one.</summary>
    public void Reset() => _lastTime = float.NaN;

    public void Draw(Texture2D scene, in EyeAdaptationSettings settings, float time)
    {
        EnsureTargets();
        var step = time - _lastTime;
        var afresh = !(step >= 0f && step <= LongestStep);
        _lastTime = time;

        (_adapted, _adaptedSwap) = (_adaptedSwap, _adapted);
        _adapt.Set("logRange", new Vector2(settings.LogMin, Math.Max(settings.LogMax, settings.LogMin)));
        _adapt.Set("range", new Vector2(Math.Min(settings.MinLuminance, settings.MaxLuminance), Math.Max(settings.MinLuminance, settings.MaxLuminance)));
        var progressive = settings.AdaptationType == EyeAdaptationType.Progressive;
        _adapt.Set("speed", new Vector2(MathF.Max(settings.SpeedUp, 0f), MathF.Max(settings.SpeedDown, 0f)));
        _adapt.Set("step", afresh || !progressive ? -1f : step);
        _adapt.Set("key", settings.DynamicKeyValue ? -1f : MathF.Max(settings.KeyValue, 0f));
        PostChain.Pass(_adapt, scene, _adapted, "previous", _adaptedSwap.Texture);
    }

    public void Dispose()
    {
        _adapt.Dispose();
        Unload(ref _adapted);
        Unload(ref _adaptedSwap);
    }

    private void EnsureTargets()
    {
        if (_adapted.Id != 0) return;
        _adapted = FloatTarget(1, 1);
        _adaptedSwap = FloatTarget(1, 1);
    }

    /// <summary>A target of 32-bit float colours: an 8-bit one would round a slow step to no step.</summary>
    private static unsafe RenderTexture2D FloatTarget(int width, int height)
    {
        var id = Rlgl.LoadFramebuffer();
        if (id == 0) throw new InvalidOperationException("the GPU could not make a framebuffer for eye adaptation");
        Rlgl.EnableFramebuffer(id);
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR32G32B32A32, 1);
        Rlgl.FramebufferAttach(id, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(id);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException("the float framebuffer for eye adaptation is incomplete on this GPU");
        return new RenderTexture2D
        {
            Id = id,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR32G32B32A32 },
        };
    }

    private static void Unload(ref RenderTexture2D target)
    {
        if (target.Id == 0) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
