namespace Hushwood.Desktop.Rendering.Post;

/// <summary>
/// GLSL 330 fragment shaders of the full-screen passes (raylib's own vertex shader draws the quad).
/// Texture coordinates run from the picture's bottom-left (0, 0) to its top-right (1, 1).
/// </summary>
internal static class PostShaderSource
{
    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """;

    /// <summary>
    /// Bloom's first step: the bright part of the picture (threshold with a soft knee), averaged
    /// down to a target a divisor smaller: four filtered reads, each the mean of four texels,
    /// spread over the block each target texel covers.
    /// </summary>
    public const string BloomPrefilter = Head + """
        uniform vec2 texel;             // of the source, times a quarter of the divisor
        uniform float threshold;        // linear
        uniform float knee;             // threshold × soft knee

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 c = 0.25 * (texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb + texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb
                + texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb + texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb);
            vec3 linear = c * c;        // near enough to the display curve for a threshold
            float bright = max(linear.r, max(linear.g, linear.b));
            float soft = clamp(bright - threshold + knee, 0.0, 2.0 * knee);
            soft = soft * soft / (4.0 * knee + 0.00001);
            float keep = max(soft, bright - threshold) / max(bright, 0.00001);
            finalColor = vec4(linear * keep, 1.0);
        }
        """;

    /// <summary>
    /// The glow's blur in one pass: a 3 × 3 grid of filtered reads (each the mean of four texels)
    /// weighted 1-2-1 each way, <c>step</c> apart in texture units. On the small target one pass
    /// spreads as far as two directional passes did on a target twice its size. With LENS_DIRT the
    /// alpha carries how dirty the lens is there (linear), read at the glow's small size, so the
    /// composite lights the dirt with the glow it already reads and pays no read of its own.
    /// </summary>
    private const string Blur = """
        uniform vec2 step;
        #ifdef LENS_DIRT
        uniform sampler2D lensDirt;
        #endif

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 sum = texture(texture0, uv).rgb * 4.0;
            sum += (texture(texture0, uv + vec2(step.x, 0.0)).rgb + texture(texture0, uv - vec2(step.x, 0.0)).rgb
                + texture(texture0, uv + vec2(0.0, step.y)).rgb + texture(texture0, uv - vec2(0.0, step.y)).rgb) * 2.0;
            sum += texture(texture0, uv + step).rgb + texture(texture0, uv - step).rgb
                + texture(texture0, uv + vec2(step.x, -step.y)).rgb + texture(texture0, uv + vec2(-step.x, step.y)).rgb;
        #ifdef LENS_DIRT
            vec3 dirt = texture(lensDirt, uv).rgb;
            finalColor = vec4(sum / 16.0, dot(dirt * dirt, vec3(0.2126, 0.7152, 0.0722)));
        #else
            finalColor = vec4(sum / 16.0, 1.0);
        #endif
        }
        """;

    /// <summary>The blur pass, with the lens dirt in its alpha or without.</summary>
    public static string BlurFor(bool lensDirt) => Head + (lensDirt ? "#define LENS_DIRT\n" : "") + Blur;

    /// <summary>
    /// Eye adaptation in one pass, into one texel: the scene's mean linear luminance over a 32 × 18
    /// grid of filtered reads (each held within the settings' EV bounds first), in EV and held
    /// within the settings' range, and the adapted brightness moved toward it from the last frame's
    /// (closing 1 − e^(−speed × step) of the gap, at the settings' speeds toward light and toward
    /// the dark); a negative step starts afresh. Green is the exposure that brings the adapted
    /// brightness to the key: fixed, or picked from the brightness when the key is negative. One
    /// fragment reads the whole grid: a pass of its own costs more on a software GL than the reads.
    /// </summary>
    public const string Adapt = Head + """
        uniform sampler2D previous;
        uniform vec2 logRange;          // lowest and highest EV a read counts as
        uniform vec2 range;             // lowest and highest adapted EV
        uniform vec2 speed;             // toward light, toward the dark
        uniform float step;             // seconds since the last adapted frame
        uniform float key;

        void main()
        {
            const vec2 grid = vec2(32.0, 18.0);
            float low = exp2(logRange.x);
            float high = exp2(logRange.y);
            float sum = 0.0;
            for (int y = 0; y < 18; y++)
            {
                for (int x = 0; x < 32; x++)
                {
                    vec3 c = texture(texture0, (vec2(x, y) + 0.5) / grid).rgb;
                    sum += clamp(dot(c * c, vec3(0.2126, 0.7152, 0.0722)), low, high);
                }
            }
            float target = clamp(log2(max(sum / (grid.x * grid.y), 1e-9)), range.x, range.y);
            float adapted = target;
            if (step >= 0.0)
            {
                float last = texelFetch(previous, ivec2(0), 0).r;
                float rate = target > last ? speed.x : speed.y;
                adapted = last + (target - last) * (1.0 - exp(-rate * step));
            }
            float luminance = exp2(adapted);
            float k = key >= 0.0 ? key : 1.03 - 2.0 / (2.0 + log(luminance + 1.0) / log(10.0));
            finalColor = vec4(adapted, k / luminance, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The composite's vertex shader under eye adaptation: raylib's quad as its own shader draws it,
    /// plus the exposure read once a corner (the same for all four) and handed on unchanged, so no
    /// pixel pays a read for it. The fragment gets the square root: it scales display values.
    /// </summary>
    public const string AdaptedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform sampler2D exposure;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float exposureScale;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            exposureScale = sqrt(max(texelFetch(exposure, ivec2(0), 0).g, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The last pass onto the screen, with only the effects its defines switch on, in this order:
    /// anti-aliasing, chromatic aberration, bloom with its lens dirt, eye adaptation's exposure,
    /// grading (lookup table), vignette, grain, dithering.
    /// One pass for all of them: under a software GL every full-screen read and write is dear.
    /// </summary>
    public const string Composite = """
        uniform float time;
        uniform float aspect;
        #ifdef BRIGHTNESS
        uniform float brightness;       // the player's: above 1 lifts the dark, below 1 deepens it
        #endif
        #ifdef ABERRATION
        uniform float aberration;
        #endif
        #ifdef BLOOM
        uniform sampler2D bloomTexture;
        uniform float bloomIntensity;
        #endif
        #ifdef LENS_DIRT
        uniform float lensDirtIntensity;
        #endif
        #ifdef EYE_ADAPTATION
        flat in float exposureScale;
        #endif
        #ifdef GRADING
        uniform sampler2D lut;
        #endif
        #if defined(VIGNETTE_CLASSIC) || defined(VIGNETTE_MASKED)
        uniform vec3 vignetteColor;
        #endif
        #ifdef VIGNETTE_CLASSIC
        uniform vec2 vignetteCentre;
        uniform vec3 vignetteShape;     // intensity, smoothness, roundness
        uniform int vignetteRounded;
        #endif
        #ifdef VIGNETTE_MASKED
        uniform sampler2D vignetteMask;
        uniform float vignetteOpacity;
        #endif
        #ifdef ANTIALIAS
        uniform float span;
        #endif
        #ifdef GRAIN
        uniform vec3 grain;             // intensity, size in pixels, luminance contribution
        uniform int grainColored;
        uniform vec2 screenSize;
        #endif

        // A cheap well-spread noise from a pixel position: no sine, which a software GL pays dearly for.
        float hash(vec2 p) { return fract(52.9829189 * fract(dot(p, vec2(0.06711056, 0.00583715)))); }

        #ifdef ANTIALIAS
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // Fast approximate anti-aliasing on the 3 × 3 texels round the pixel: the corners' luma
        // contrast finds an edge, then two taps either side along it, reaching up to a pixel away,
        // blend it. The taps are bilinear by hand from those texels, which the edge test reads anyway:
        // two filtered reads more would cost every pixel, flat or not, since a software GL takes both
        // sides of the branch.
        // The two taps mirror each other about the centre, so their mean weighs each pair of
        // opposite texels alike: the sum of each pair, one of the two diagonal pairs.
        vec3 smoothed(vec2 uv)
        {
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = clamp(ivec2(uv * vec2(size)), ivec2(1), size - 2);
            vec3 centre = texelFetch(texture0, p, 0).rgb;
            vec3 cnw = texelFetch(texture0, p + ivec2(-1, 1), 0).rgb;
            vec3 cne = texelFetch(texture0, p + ivec2(1, 1), 0).rgb;
            vec3 csw = texelFetch(texture0, p + ivec2(-1, -1), 0).rgb;
            vec3 cse = texelFetch(texture0, p + ivec2(1, -1), 0).rgb;
            float nw = luma(cnw);
            float ne = luma(cne);
            float sw = luma(csw);
            float se = luma(cse);
            float m = luma(centre);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            // Flat pixels keep their own colour.
            if (hi - lo < max(0.0312, hi * 0.125)) return centre;
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(clamp(along / (min(abs(along.x), abs(along.y)) + reduce), vec2(-span), vec2(span)) / 6.0, vec2(-1.0), vec2(1.0));
            vec3 across = texelFetch(texture0, p + ivec2(1, 0), 0).rgb + texelFetch(texture0, p + ivec2(-1, 0), 0).rgb;
            vec3 upDown = texelFetch(texture0, p + ivec2(0, 1), 0).rgb + texelFetch(texture0, p + ivec2(0, -1), 0).rgb;
            vec3 corners = along.x * along.y > 0.0 ? cne + csw : cnw + cse;
            vec2 f = abs(along);
            return mix(mix(centre, 0.5 * across, f.x), 0.5 * mix(upDown, corners, f.x), f.y);
        }
        #endif

        #ifdef GRADING
        vec3 graded(vec3 c)
        {
            const float size = 32.0;
            c = clamp(c, 0.0, 1.0);
            float blue = c.b * (size - 1.0);
            float tile = floor(blue);
            vec2 uv = vec2((c.r * (size - 1.0) + 0.5) / (size * size), (c.g * (size - 1.0) + 0.5) / size);
            vec3 low = texture(lut, uv + vec2(tile / size, 0.0)).rgb;
            vec3 high = texture(lut, uv + vec2(min(tile + 1.0, size - 1.0) / size, 0.0)).rgb;
            return mix(low, high, blue - tile);
        }
        #endif

        void main()
        {
            vec2 uv = fragTexCoord;
        #ifdef ANTIALIAS
            vec3 color = smoothed(uv);
        #else
            vec3 color = texture(texture0, uv).rgb;
        #endif
        #ifdef ABERRATION
            vec2 shift = (uv - 0.5) * aberration * 0.02;
            color = vec3(texture(texture0, uv - shift).r, color.g, texture(texture0, uv + shift).b);
        #endif
        #if defined(LENS_DIRT)
            {
                vec4 glow = texture(bloomTexture, uv);
                color = sqrt(color * color + glow.rgb * (bloomIntensity + glow.a * lensDirtIntensity));
            }
        #elif defined(BLOOM)
            color = sqrt(color * color + texture(bloomTexture, uv).rgb * bloomIntensity);
        #endif
        #ifdef EYE_ADAPTATION
            color *= exposureScale;
        #endif
        #ifdef GRADING
            color = graded(color);
        #endif
        #ifdef VIGNETTE_CLASSIC
            {
                vec2 d = (uv - vignetteCentre) * 2.0;
                if (vignetteRounded == 1) d.x *= aspect;
                float round = length(d);
                float square = max(abs(d.x), abs(d.y)) * 1.4142;
                float r = mix(square, round, vignetteShape.z);
                float amount = vignetteShape.x * smoothstep(1.4142 * (1.0 - vignetteShape.y), 1.4142, r);
                color = mix(color, vignetteColor, clamp(amount, 0.0, 1.0));
            }
        #endif
        #ifdef VIGNETTE_MASKED
            {
                float keep = dot(texture(vignetteMask, uv).rgb, vec3(0.299, 0.587, 0.114));
                color = mix(color, vignetteColor, clamp((1.0 - keep) * vignetteOpacity, 0.0, 1.0));
            }
        #endif
        #ifdef BRIGHTNESS
            // Before the grain, so lifting the dark does not lift the noise with it.
            color = pow(max(color, vec3(0.0)), vec3(1.0 / brightness));
        #endif
        #ifdef GRAIN
            {
                vec2 cell = floor(uv * screenSize / max(grain.y, 0.3)) + mod(floor(time * 24.0), 64.0) * vec2(5.588238, 3.141592) * 17.0;
                // Every pixel works out both sides of a choice here, so coloured grain spreads one hash into three.
                float h = hash(cell);
                vec3 noise = (grainColored == 1 ? vec3(h, fract(h * 7.0 + 0.31), fract(h * 13.0 + 0.71)) : vec3(h)) - 0.5;
                float luma = dot(color, vec3(0.299, 0.587, 0.114));
                color += noise * grain.x * 0.25 * (1.0 - grain.z * luma);
            }
        #endif
        #ifdef DITHER
            color += (hash(gl_FragCoord.xy + mod(floor(time * 60.0), 32.0) * 5.588238) - 0.5) / 255.0;
        #endif
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>The composite pass with its effect defines.</summary>
    public static string CompositeFor(CompositeFeatures features)
    {
        var defines = "";
        if (features.HasFlag(CompositeFeatures.Antialias)) defines += "#define ANTIALIAS\n";
        if (features.HasFlag(CompositeFeatures.Aberration)) defines += "#define ABERRATION\n";
        if (features.HasFlag(CompositeFeatures.Bloom)) defines += "#define BLOOM\n";
        if (features.HasFlag(CompositeFeatures.LensDirt)) defines += "#define LENS_DIRT\n";
        if (features.HasFlag(CompositeFeatures.EyeAdaptation)) defines += "#define EYE_ADAPTATION\n";
        if (features.HasFlag(CompositeFeatures.Grading)) defines += "#define GRADING\n";
        if (features.HasFlag(CompositeFeatures.VignetteClassic)) defines += "#define VIGNETTE_CLASSIC\n";
        if (features.HasFlag(CompositeFeatures.VignetteMasked)) defines += "#define VIGNETTE_MASKED\n";
        if (features.HasFlag(CompositeFeatures.Grain)) defines += "#define GRAIN\n";
        if (features.HasFlag(CompositeFeatures.Dither)) defines += "#define DITHER\n";
        if (features.HasFlag(CompositeFeatures.Brightness)) defines += "#define BRIGHTNESS\n";
        return Head + defines + Composite;
    }
}
