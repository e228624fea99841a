namespace Hushwood.Desktop.Rendering;

/// <summary>GLSL 330 of the one scene shader: lit and unlit surfaces, optionally pushed out into an outline, with fog.</summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int hasSmoothedNormals;
        uniform float outlineWidth;     // pixels of a 720-line screen; 0 leaves the mesh as it is
        uniform float aspect;           // screen width over height

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;

        void main()
        {
            vec3 position = vertexPosition;
            vec4 clip = mvp * vec4(position, 1.0);
            if (outlineWidth > 0.0)
            {
                // Push on screen, not in the world, so the outline is as thin near as far.
                vec3 push = hasSmoothedNormals == 1 ? vertexTangent.xyz : vertexNormal;
                vec2 onScreen = (mvp * vec4(push, 0.0)).xy * vec2(aspect, 1.0);
                float len = length(onScreen);
                if (len > 0.00001) clip.xy += onScreen / len * vec2(1.0 / aspect, 1.0) * (outlineWidth * 2.0 / 720.0) * clip.w;
            }
            fragPosition = vec3(matModel * vec4(position, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = clip;
        }
        """;

    public const string Fragment = """
        #version 330
        #define MAX_POINT_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;

        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform int pointCount;
        uniform vec3 pointPosition[MAX_POINT_LIGHTS];
        uniform vec3 pointColor[MAX_POINT_LIGHTS];
        uniform float pointRange[MAX_POINT_LIGHTS];
        uniform int spotOn;
        uniform vec3 spotPosition;
        uniform vec3 spotDirection;
        uniform vec3 spotColor;
        uniform float spotRange;
        uniform vec2 spotCone;          // cos of the outer and inner half angles
        uniform int fogMode;            // 0 none, 1 linear, 2 exponential squared
        uniform vec3 fogColor;
        uniform vec3 fogParams;         // start, end, density
        uniform vec3 rimColor;

        uniform int shading;            // 0 lit, 1 unlit
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform int pattern;            // 0 solid, 1 stripes, 2 checker, 3 grain
        uniform vec4 patternColor;
        uniform float patternScale;
        uniform float gloss;

        out vec4 finalColor;

        float hash(vec2 p)
        {
            return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
        }

        float patternMask()
        {
            vec2 uv = fragTexCoord * patternScale;
            if (pattern == 1)
            {
                // Band edges blurred over one pixel, so distant planks do not shimmer.
                float w = max(fwidth(uv.x), 0.0001);
                return 1.0 - smoothstep(0.25 - w, 0.25 + w, abs(fract(uv.x) - 0.5));
            }
            if (pattern == 2) return mod(floor(uv.x) + floor(uv.y), 2.0);
            if (pattern == 3) return hash(floor(uv));
            return 0.0;
        }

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
            float highlight = pow(max(dot(n, normalize(toLight + v)), 0.0), mix(8.0, 64.0, gloss)) * gloss;
            return color * strength * (albedo * diffuse + vec3(highlight * 0.5));
        }

        void main()
        {
            vec3 albedo = mix(baseColor.rgb, patternColor.rgb, patternMask() * patternColor.a) * fragColor.rgb;
            float alpha = baseColor.a * fragColor.a;
            vec3 color;
            if (shading == 0)
            {
                vec3 n = normalize(fragNormal);
                vec3 v = normalize(viewPos - fragPosition);
                color = albedo * ambient;
                for (int i = 0; i < MAX_POINT_LIGHTS; i++)
                {
                    if (i >= pointCount) break;
                    vec3 toLight = pointPosition[i] - fragPosition;
                    float d = length(toLight);
                    color += shade(albedo, n, v, toLight / max(d, 0.0001), pointColor[i], falloff(d, pointRange[i]));
                }
                if (spotOn == 1)
                {
                    vec3 toLight = spotPosition - fragPosition;
                    float d = length(toLight);
                    vec3 l = toLight / max(d, 0.0001);
                    float cone = smoothstep(spotCone.x, spotCone.y, dot(-l, spotDirection));
                    color += shade(albedo, n, v, l, spotColor, falloff(d, spotRange) * cone);
                }
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0);
                color += rimColor * rim;
                color += emission;
            }
            else
            {
                color = albedo + emission;
            }

            float distance = length(viewPos - fragPosition);
            float fog = 0.0;
            if (fogMode == 1) fog = clamp((distance - fogParams.x) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
            else if (fogMode == 2) fog = 1.0 - exp(-pow(fogParams.z * distance, 2.0));
            finalColor = vec4(mix(color, fogColor, fog), alpha);
        }
        """;
}
