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
        #endif
        #if LIGHTS > 0
        uniform vec3 pointPosition[LIGHTS];
        uniform vec3 pointColor[LIGHTS];
        uniform float pointRange[LIGHTS];
        #endif
        #ifdef SPOT
        uniform vec3 spotPosition;
        uniform vec3 spotDirection;
        uniform vec3 spotColor;
        uniform float spotRange;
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

        #if PATTERN != 0
        float patternMask()
        {
            vec2 uv = fragTexCoord * patternScale;
        #if PATTERN == 1
            // Band edges blurred over one pixel, so distant planks do not shimmer.
            float w = max(fwidth(uv.x), 0.0001);
            return 1.0 - smoothstep(0.25 - w, 0.25 + w, abs(fract(uv.x) - 0.5));
        #elif PATTERN == 2
            return mod(floor(uv.x) + floor(uv.y), 2.0);
        #else
            return fract(sin(dot(floor(uv), vec2(127.1, 311.7))) * 43758.5453);
        #endif
        }
        #endif

        #ifndef UNLIT
        // Smooth fade to exactly nothing at the range; most of the reach stays usefully bright.
        float falloff(float distance, float range)
        {
            float r = distance / range;
            float t = clamp(1.0 - r * r, 0.0, 1.0);
            return t * t;
        }

        vec3 shade(vec3 albedo, vec3 n, vec3 v, vec3 toLight, vec3 color, float strength)
        {
            float diffuse = max(dot(n, toLight), 0.0);
        #ifdef SPECULAR
            float highlight = pow(max(dot(n, normalize(toLight + v)), 0.0), mix(8.0, 64.0, gloss)) * gloss;
            return color * strength * (albedo * diffuse + vec3(highlight * 0.5));
        #else
            return color * (strength * diffuse) * albedo;
        #endif
        }
        #endif

        void main()
        {
            vec3 albedo = baseColor.rgb * fragColor.rgb;
        #if PATTERN != 0
            albedo = mix(albedo, patternColor.rgb * fragColor.rgb, patternMask() * patternColor.a);
        #endif
            float alpha = baseColor.a * fragColor.a;
        #ifdef UNLIT
            vec3 color = albedo + emission;
        #else
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(viewPos - fragPosition);
            // A floor under the ambient: a dark room is near-black, never a flat black hole.
            vec3 color = albedo * max(ambient, vec3(0.012));
        #if LIGHTS > 0
            for (int i = 0; i < LIGHTS; i++)
            {
                vec3 toLight = pointPosition[i] - fragPosition;
                float d = length(toLight);
                color += shade(albedo, n, v, toLight / max(d, 0.0001), pointColor[i], falloff(d, pointRange[i]));
            }
        #endif
        #ifdef SPOT
            {
                vec3 toLight = spotPosition - fragPosition;
                float d = length(toLight);
                vec3 l = toLight / max(d, 0.0001);
                float cone = smoothstep(spotCone.x, spotCone.y, dot(-l, spotDirection));
                color += shade(albedo, n, v, l, spotColor, falloff(d, spotRange) * cone);
            }
        #endif
            float edge = 1.0 - max(dot(n, v), 0.0);
            color += rimColor * (edge * edge * edge);
            color += emission;
        #endif
        #if FOG == 1
            float fog = clamp((length(viewPos - fragPosition) - fogParams.x) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
            color = mix(color, fogColor, fog);
        #elif FOG == 2
            float fd = fogParams.z * length(viewPos - fragPosition);
            color = mix(color, fogColor, 1.0 - exp(-fd * fd));
        #endif
            finalColor = vec4(color, alpha);
        }
        """;
}
