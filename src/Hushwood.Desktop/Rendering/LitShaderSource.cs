using System.Globalization;
using Hushwood.Engine.Rendering;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the scene shader. Each <see cref="LitVariant"/> compiles its own copy with the light
/// count, spot light, highlights, pattern, fog and outline widening fixed by #define: under a
/// software GL a loop bound or feature switch in a uniform costs as much as the work it skips.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The most point lights one draw is lit by.</summary>
    public const int MaxPointLights = 4;

    /// <summary>The variant's defines, then the common body.</summary>
    public static (string Vertex, string Fragment) For(LitVariant variant)
    {
        var defines = string.Create(CultureInfo.InvariantCulture,
            $"#version 330\n#define LIGHTS {variant.Lights}\n#define PATTERN {(int)variant.Pattern}\n#define FOG {(int)variant.Fog}\n")
            + (variant.Spot ? "#define SPOT\n" : "")
            + (variant.Specular ? "#define SPECULAR\n" : "")
            + (variant.Unlit ? "#define UNLIT\n" : "")
            + (variant.Outline ? "#define OUTLINE\n" : "");
        return (defines + Vertex, defines + Fragment);
    }

    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #ifdef OUTLINE
        uniform int hasSmoothedNormals;
        uniform float outlineWidth;     // pixels of a 720-line screen
        uniform float aspect;           // screen width over height
        #endif

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        #if PATTERN >= 4
        out vec3 fragLocal;
        out vec3 fragLocalNormal;
        #endif
        // The depth pre-pass computes the same position; invariance keeps both depths equal.
        invariant gl_Position;

        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
        #ifdef OUTLINE
            // Push on screen, not in the world, so the outline is as thin near as far.
            vec3 push = hasSmoothedNormals == 1 ? vertexTangent.xyz : vertexNormal;
            vec2 onScreen = (mvp * vec4(push, 0.0)).xy * vec2(aspect, 1.0);
            float len = length(onScreen);
            if (len > 0.00001) clip.xy += onScreen / len * vec2(1.0 / aspect, 1.0) * (outlineWidth * 2.0 / 720.0) * clip.w;
        #endif
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
        #if PATTERN >= 4
            fragLocal = vertexPosition;
            fragLocalNormal = vertexNormal;
        #endif
            gl_Position = clip;
        }
        """;

    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;

        uniform vec3 viewPos;
        uniform vec4 baseColor;
        uniform vec3 emission;
        #if FOG != 0
        uniform vec3 fogColor;
        uniform vec3 fogParams;         // start, end, density
        #endif
        #ifndef UNLIT
        uniform vec3 ambient;
        uniform vec3 rimColor;
        uniform vec4 creases;           // floor, ceiling, upper floor, upper ceiling heights
        #endif
        #if LIGHTS > 0
        uniform vec4 pointPlace[LIGHTS];    // position, and one over the range squared
        uniform vec3 pointColor[LIGHTS];
        #endif
        #ifdef SPOT
        uniform vec4 spotPlace;             // as a point light's
        uniform vec3 spotDirection;
        uniform vec3 spotColor;
        uniform vec2 spotCone;          // cosines of the outer and inner half angles
        #endif
        #ifdef SPECULAR
        uniform float gloss;
        #endif
        #if PATTERN != 0
        uniform vec4 patternColor;
        uniform float patternScale;
        #endif

        out vec4 finalColor;

        #if PATTERN >= 4
        in vec3 fragLocal;
        in vec3 fragLocalNormal;

        // A triangle wave, 0.5 at whole numbers and 0 halfway between: cheap smooth-enough noise when nested.
        float tri(float x) { return abs(fract(x) - 0.5); }

        // 1 at whole numbers, 0 halfway between, with flat tops and feet: a sine's shape without its cost.
        float wave(float x)
        {
            float t = tri(x) * 2.0;
            return t * t * (3.0 - 2.0 * t);
        }

        // A fixed value in [0, 1) for a whole-numbered cell, from arithmetic alone (no trig).
        float cell(vec2 c)
        {
            float h = fract(c.x * 0.618034 + c.y * 0.414214);
            return fract(h * h * 93.17 + h * 5.3);
        }

        // 1 on a line of half-width w about each whole number of x, its edges blurred over the pixel's
        // span, fading to the lines' average cover once they are finer than a pixel.
        float lines(float x, float span, float w)
        {
            float line = 1.0 - smoothstep(w - span, w + span, tri(x + 0.5));
            return mix(line, 2.0 * w, smoothstep(0.3, 1.0, span));
        }
        #endif

        #if PATTERN != 0
        // Pattern amount (0 base colour, 1 pattern colour) and a brightness factor for the albedo.
        vec2 patternAt()
        {
        #if PATTERN < 4
            vec2 uv = fragTexCoord * patternScale;
        #if PATTERN == 1
            // Band edges blurred over one pixel, so distant planks do not shimmer.
            float w = max(fwidth(uv.x), 0.0001);
            return vec2(1.0 - smoothstep(0.25 - w, 0.25 + w, abs(fract(uv.x) - 0.5)), 1.0);
        #elif PATTERN == 2
            return vec2(mod(floor(uv.x) + floor(uv.y), 2.0), 1.0);
        #else
            return vec2(fract(sin(dot(floor(uv), vec2(127.1, 311.7))) * 43758.5453), 1.0);
        #endif
        #else
            // The face's own plane: across and up on a wall, the plan on a floor.
            vec3 a = abs(fragLocalNormal);
            vec2 q = (a.x > max(a.y, a.z) ? fragLocal.zy : (a.y > a.z ? fragLocal.xz : fragLocal.xy)) * patternScale;
            // How many pattern cells a pixel spans: detail finer than a pixel fades to its average.
            vec2 fw = fwidth(q);
            float near = 1.0 - smoothstep(0.03, 0.15, max(fw.x, fw.y));
        #if PATTERN == 4
            float row = floor(q.y);
            float along = q.x * 0.16 + cell(vec2(row, 0.0));
            float tone = cell(vec2(row, floor(along)));
            // Grain: a few long lines along the board, wandering slowly and fading in and out.
            float grain = smoothstep(0.36, 0.5, tri((q.y + 0.12 * tri(q.x * 0.07 + tone)) * 3.0 + tone * 5.0));
            float seam = max(lines(q.y, fw.y, 0.035), lines(along, max(fw.x * 0.16, fw.y * 0.5), 0.004));
            return vec2(max(seam, grain * 0.5 * near), 1.0 + (tone - 0.5) * 0.45 * near);
        #elif PATTERN == 5
            float mottle = wave(q.x * 0.35 + 0.4 * wave(q.y * 0.27)) + wave((q.y * 0.8 - q.x * 0.6) * 0.45 + 0.4 * wave(q.x * 0.31));
            return vec2(smoothstep(0.6, 1.9, mottle) * 0.65, 1.0);
        #elif PATTERN == 6
            float row = floor(q.y);
            float along = q.x * 0.5 + 0.5 * mod(row, 2.0) + 0.2 * cell(vec2(row, 1.0));
            float tone = cell(vec2(row, floor(along)));
            float mortar = max(lines(q.y, fw.y, 0.06), lines(along, fw.x * 0.5, 0.03));
            return vec2(mortar, 1.0 + ((tone - 0.5) * 0.45 + tri(q.x * 0.7 + tri(q.y * 1.3)) * 0.2 - 0.05) * near);
        #elif PATTERN == 7
            // A roof or floor cuts the layers at a slant: far wider bands than on a wall.
            float h = (a.y > max(a.x, a.z) ? q.y * 0.3 : q.y) + 0.6 * wave(q.x * 0.13) + 0.25 * wave(q.x * 0.41 + 0.4);
            float layer = floor(h);
            float tone = cell(vec2(layer, 3.0));
            // Bedding cracks that come and go, and joints across only some stretches of some layers,
            // so the face reads as rock rather than laid blocks.
            float across = q.x * 0.5 + tone * 3.0;
            float joint = lines(across, fw.x * 0.5, 0.012) * step(0.65, cell(vec2(layer, floor(across))));
            float crack = max(lines(h, fw.y * 1.6, 0.02) * (0.4 + wave(q.x * 0.3 + tone)), joint);
            float mottle = wave(q.x * 0.37 + wave(h * 0.9)) * near;
            return vec2(max(crack, mottle * 0.25), 1.0 + (tone - 0.5) * 0.6 * near);
        #elif PATTERN == 8
            float stripe = 1.0 - smoothstep(0.1 - fw.x, 0.1 + fw.x, abs(tri(q.x) - 0.25));
            float diamond = 1.0 - smoothstep(0.12 - fw.x, 0.12 + fw.x, tri(q.x) + tri(q.y * 2.0));
            float fade = tri(q.x * 0.13 + tri(q.y * 0.17)) * 0.6;
            return vec2(max(stripe, diamond) * mix(0.7, 0.35, fade * near), 1.0 - fade * 0.3);
        #elif PATTERN == 9
            float patches = tri(q.x * 0.7 + tri(q.y * 1.1)) + tri(q.y * 0.9 + tri(q.x * 1.3 + 0.2));
            float streak = tri(q.x * 4.0 + tri(q.y * 0.5)) * near;
            return vec2(smoothstep(0.35, 0.85, patches * 0.9 + streak * 0.3), 1.0);
        #else
            // Along the grain (g.x) and across it (g.y): up a wall-facing side, along X on a top.
            vec2 g = a.y > max(a.x, a.z) ? q : q.yx;
            vec2 gw = a.y > max(a.x, a.z) ? fw : fw.yx;
            float piece = floor(g.y);
            float tone = cell(vec2(piece, 5.0));
            float grain = smoothstep(0.3, 0.5, tri((g.y + 0.15 * tri(g.x * 0.11 + tone)) * 4.0 + tone * 3.0)) * (0.5 + tri(g.x * 0.23 + tone));
            float split = lines(g.y * 3.0 + 0.5 * tri(g.x * 0.05 + tone), gw.y * 3.0, 0.012) * step(0.5, cell(vec2(piece, floor(g.x * 0.4))));
            return vec2(max(split, grain * 0.55 * near), 1.0 + (tone - 0.5) * 0.4 * near);
        #endif
        #endif
        }
        #endif

        // x to the 16th by four squarings: a software GL pays for pow and exp in long polynomials.
        float toSixteenth(float x)
        {
            x *= x;
            x *= x;
            x *= x;
            return x * x;
        }

        #ifndef UNLIT
        // Upright surfaces darken toward floors and ceilings: the light a room's corners lose, and
        // a contact shade at the foot of furniture. Floors and ceilings themselves keep theirs.
        float crease(float y, float upness)
        {
            float toFloor = min(abs(y - creases.x), abs(y - creases.z));
            float toCeiling = min(abs(creases.y - y), abs(creases.w - y));
            float shade = 0.45 * (1.0 - smoothstep(0.0, 0.7, toFloor)) + 0.3 * (1.0 - smoothstep(0.0, 0.5, toCeiling));
            return 1.0 - shade * (1.0 - abs(upness));
        }

        // Smooth fade to exactly nothing at the range; most of the reach stays usefully bright.
        // Takes the distance squared over the range squared, so no square root or division is paid.
        float falloff(float reach)
        {
            float t = clamp(1.0 - reach, 0.0, 1.0);
            return t * t;
        }

        #ifdef SPECULAR
        // The highlight of a light from toLight (unit length), its width set by the gloss: the cosine
        // to the power e as (1 - (1 - c) e / 16)^16, close to pow's curve at a fraction of its cost.
        float highlight(vec3 n, vec3 v, vec3 toLight)
        {
            vec3 h = toLight + v;
            float c = max(dot(n, h), 0.0) * inversesqrt(max(dot(h, h), 1e-8));
            return toSixteenth(max(1.0 - (1.0 - c) * mix(0.5, 4.0, gloss), 0.0)) * gloss * 0.5;
        }
        #endif

        // The unit direction to a light at position, and its distance squared.
        vec3 toward(vec3 position, out float dd)
        {
            vec3 toLight = position - fragPosition;
            dd = dot(toLight, toLight);
            return toLight * inversesqrt(max(dd, 1e-8));
        }

        // Adds a light from l to the diffuse and highlight sums; the albedo is applied once to the sum.
        void gather(vec3 n, vec3 v, vec3 l, vec3 lit, inout vec3 diffuse, inout vec3 shine)
        {
            diffuse += lit * max(dot(n, l), 0.0);
        #ifdef SPECULAR
            shine += lit * highlight(n, v, l);
        #endif
        }
        #endif

        void main()
        {
            vec3 albedo = baseColor.rgb * fragColor.rgb;
        #if PATTERN != 0
            vec2 pattern = patternAt();
            albedo = mix(albedo, patternColor.rgb * fragColor.rgb, pattern.x * patternColor.a) * pattern.y;
        #endif
            float alpha = baseColor.a * fragColor.a;
        #ifdef UNLIT
            vec3 color = albedo + emission;
        #else
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            // A floor under the ambient: a dark room is near-black, never a flat black hole. More from
            // above than below and a little more from one side, so the faces of a box part.
            vec3 color = albedo * max(ambient * (0.8 + 0.25 * n.y + 0.1 * n.x), vec3(0.012));
            vec3 diffuse = vec3(0.0);
            vec3 shine = vec3(0.0);
        #if LIGHTS > 0
            for (int i = 0; i < LIGHTS; i++)
            {
                float dd;
                vec3 l = toward(pointPlace[i].xyz, dd);
                gather(n, v, l, pointColor[i] * falloff(dd * pointPlace[i].w), diffuse, shine);
            }
        #endif
        #ifdef SPOT
            {
                float dd;
                vec3 l = toward(spotPlace.xyz, dd);
                float cone = smoothstep(spotCone.x, spotCone.y, dot(-l, spotDirection));
                gather(n, v, l, spotColor * (falloff(dd * spotPlace.w) * cone), diffuse, shine);
            }
        #endif
            color += albedo * diffuse + shine;
            color *= crease(fragPosition.y, n.y);
            float edge = 1.0 - max(dot(n, v), 0.0);
            color += rimColor * (edge * edge * edge);
            color += emission;
        #endif
        #if FOG == 1
            float fog = clamp((length(viewPos - fragPosition) - fogParams.x) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
            color = mix(color, fogColor, fog);
        #elif FOG == 2
            // exp(-k) as (1 - k / 16)^16, which parts from it by about a hundredth at most.
            vec3 toEye = viewPos - fragPosition;
            float k = fogParams.z * fogParams.z * dot(toEye, toEye);
            color = mix(color, fogColor, 1.0 - toSixteenth(max(1.0 - k / 16.0, 0.0)));
        #endif
            finalColor = vec4(color, alpha);
        }
        """;
}
