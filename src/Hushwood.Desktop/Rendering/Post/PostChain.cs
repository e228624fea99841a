using System.Numerics;
using Hushwood.Engine.Rendering.PostProcessing;
using Raylib_cs;
using EngineColor = Hushwood.Engine.Rendering.Color;

namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// The full-screen passes after the scene, in a fixed order: bloom's bright pass and its blur,
/// between two targets at a fraction of the size, eye adaptation's one tiny pass, then one
/// composite pass onto the screen (anti-aliasing, aberration, bloom and lens dirt, exposure,
/// grading, vignette, grain, dithering) that also scales a lower-resolution scene up to the window. Targets are made once and remade only on resize.
/// </summary>
internal sealed class PostChain : IDisposable
{
    private readonly PostShader _prefilter = new(PostShaderSource.BloomPrefilter, "bloom bright");
    private readonly PostShader _blur = new(PostShaderSource.BlurFor(lensDirt: false), "blur");
    private readonly PostShader _dirtyBlur = new(PostShaderSource.BlurFor(lensDirt: true), "blur with lens dirt");
    private readonly PostShader?[] _composites = new PostShader?[(int)CompositeFeatures.Count];
    private readonly GradingLut _lut = new();
    private readonly EffectTextures _textures = new();
    private readonly EyeAdaptation _eyeAdaptation = new();
    // Screen pixels between the blur's taps for each unit of bloom radius.
    private const float GlowReach = 1.6f;

    private RenderTexture2D _bloom, _bloomSwap;

    /// <summary>Draws <paramref name="scene"/> through the plan's passes onto the screen, between BeginDrawing and the UI.</summary>
    public void Draw(Texture2D scene, in FramePlan plan, PostProcessingProfile? profile, int screenWidth, int screenHeight, float time, float brightness)
    {
        if (plan.Bloom) DrawBloom(scene, plan.BloomDivisor, profile!.Bloom.Settings, plan.Composite.HasFlag(CompositeFeatures.LensDirt));
        if (plan.Composite.HasFlag(CompositeFeatures.EyeAdaptation)) _eyeAdaptation.Draw(scene, profile!.EyeAdaptation.Settings, time);
        var composite = _composites[(int)plan.Composite] ?? CompileInPlay(plan.Composite);
        // Samplers after BeginShaderMode: switching shaders flushes raylib's batch, which forgets them.
        Raylib.BeginShaderMode(composite.Shader);
        if (plan.Composite.HasFlag(CompositeFeatures.Antialias)) composite.Set("span", (float)plan.AntialiasingSpan);
        SetComposite(composite, plan.Composite, profile, screenWidth, screenHeight, time);
        if (plan.Composite.HasFlag(CompositeFeatures.Brightness)) composite.Set("brightness", brightness);
        DrawOpaque(scene, screenWidth, screenHeight);
        Raylib.EndShaderMode();
    }

    /// <summary>Composite passes a frame had to compile because no warm-up had: each is a hitch on a cold shader cache.</summary>
    public int CompiledInPlay { get; private set; }

    /// <summary>The next frame's eye adapts afresh, as on entering a scene, instead of from the last frame's brightness.</summary>
    public void ResetAdaptation() => _eyeAdaptation.Reset();

    /// <summary>Compiles the composite pass for <paramref name="features"/> ahead of its first frame; 1 when it had to, else 0.</summary>
    public int Prepare(CompositeFeatures features)
    {
        if (_composites[(int)features] is not null) return 0;
        Composite(features);
        return 1;
    }

    public void Dispose()
    {
        _prefilter.Dispose();
        _blur.Dispose();
        _dirtyBlur.Dispose();
        foreach (var shader in _composites) shader?.Dispose();
        _lut.Dispose();
        _textures.Dispose();
        _eyeAdaptation.Dispose();
        Unload(ref _bloom);
        Unload(ref _bloomSwap);
    }

    private PostShader CompileInPlay(CompositeFeatures features)
    {
        CompiledInPlay++;
        return Composite(features);
    }

    private PostShader Composite(CompositeFeatures features) =>
        _composites[(int)features] ??= new PostShader(PostShaderSource.CompositeFor(features), "composite",
            features.HasFlag(CompositeFeatures.EyeAdaptation) ? PostShaderSource.AdaptedVertex : null);

    private void DrawBloom(Texture2D source, int divisor, in BloomSettings settings, bool lensDirt)
    {
        var width = Math.Max(1, source.Width / divisor);
        var height = Math.Max(1, source.Height / divisor);
        Ensure(ref _bloom, width, height);
        Ensure(ref _bloomSwap, width, height);
        var threshold = MathF.Max(settings.ThresholdLinear, 0f);
        _prefilter.Set("texel", new Vector2(1f / source.Width, 1f / source.Height) * (divisor / 4f));
        _prefilter.Set("threshold", threshold);
        _prefilter.Set("knee", MathF.Max(threshold * Math.Clamp(settings.SoftKnee, 0f, 1f), 0.0001f));
        Pass(_prefilter, source, _bloomSwap);
        // Radius 1..7: the taps spread wider as the radius grows, by as many screen pixels at any divisor.
        var spread = Math.Clamp(settings.Radius, 1f, 7f) * GlowReach / divisor;
        var blur = lensDirt ? _dirtyBlur : _blur;
        blur.Set("step", new Vector2(spread / width, spread / height));
        if (lensDirt) Pass(blur, _bloomSwap.Texture, _bloom, "lensDirt", _textures.Get(settings.LensDirtTexture!));
        else Pass(blur, _bloomSwap.Texture, _bloom);
    }

    private void SetComposite(PostShader shader, CompositeFeatures features, PostProcessingProfile? profile, int width, int height, float time)
    {
        shader.Set("time", time);
        shader.Set("aspect", width / (float)Math.Max(1, height));
        if (profile is null) return;
        if (features.HasFlag(CompositeFeatures.Aberration)) shader.Set("aberration", Math.Clamp(profile.ChromaticAberration.Settings.Intensity, 0f, 1f));
        if (features.HasFlag(CompositeFeatures.Bloom))
        {
            shader.Set("bloomTexture", _bloom.Texture);
            shader.Set("bloomIntensity", MathF.Max(profile.Bloom.Settings.Intensity, 0f));
        }
        if (features.HasFlag(CompositeFeatures.LensDirt)) shader.Set("lensDirtIntensity", MathF.Max(profile.Bloom.Settings.LensDirtIntensity, 0f));
        if (features.HasFlag(CompositeFeatures.EyeAdaptation)) shader.Set("exposure", _eyeAdaptation.Exposure);
        if (features.HasFlag(CompositeFeatures.Grading))
        {
            _lut.Update(profile);
            shader.Set("lut", _lut.Texture);
        }
        var vignette = profile.Vignette.Settings;
        if (features.HasFlag(CompositeFeatures.VignetteClassic) || features.HasFlag(CompositeFeatures.VignetteMasked)) shader.Set("vignetteColor", ToVector3(vignette.Color));
        if (features.HasFlag(CompositeFeatures.VignetteClassic))
        {
            shader.Set("vignetteCentre", vignette.Center);
            shader.Set("vignetteShape", new Vector3(Math.Clamp(vignette.Intensity, 0f, 1f), Math.Clamp(vignette.Smoothness, 0.01f, 1f), Math.Clamp(vignette.Roundness, 0f, 1f)));
            shader.Set("vignetteRounded", vignette.Rounded ? 1 : 0);
        }
        if (features.HasFlag(CompositeFeatures.VignetteMasked))
        {
            shader.Set("vignetteMask", _textures.Get(vignette.Mask!));
            shader.Set("vignetteOpacity", Math.Clamp(vignette.Opacity, 0f, 1f));
        }
        if (features.HasFlag(CompositeFeatures.Grain))
        {
            var grain = profile.Grain.Settings;
            shader.Set("grain", new Vector3(Math.Clamp(grain.Intensity, 0f, 1f), Math.Clamp(grain.Size, 0.3f, 3f), Math.Clamp(grain.LuminanceContribution, 0f, 1f)));
            shader.Set("grainColored", grain.Colored ? 1 : 0);
            shader.Set("screenSize", new Vector2(width, height));
        }
    }

    private static Vector3 ToVector3(EngineColor color) => new(color.R, color.G, color.B);

    /// <summary>Draws <paramref name="source"/> through <paramref name="shader"/> over all of <paramref name="target"/>, with one more texture as <paramref name="sampler"/> when named.</summary>
    public static void Pass(PostShader shader, Texture2D source, RenderTexture2D target, string? sampler = null, Texture2D texture = default)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(shader.Shader);
        if (sampler is not null) shader.Set(sampler, texture);
        DrawOpaque(source, target.Texture.Width, target.Texture.Height);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Covers the target with <paramref name="source"/>, replacing what was there: blending would
    /// read every pixel back for nothing. Render textures hold their picture upside down: a
    /// negative source height turns it back.
    /// </summary>
    private static void DrawOpaque(Texture2D source, int width, int height)
    {
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DisableColorBlend();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Ensure(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        Unload(ref target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    private static void Unload(ref RenderTexture2D target)
    {
        if (target.Id == 0) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
