/*
 * Builds one shader program from the source its variant selects, then feeds it values in three
 * tiers: scene, lights and surface. Uniform values stay in a GL program until overwritten, so
 * whatever a tier does not set again carries over from the previous draw with this variant. A draw
 * through Material therefore relies on SetScene, SetLights and SetSurface having left the right
 * values, in any order among themselves. The variant decides at compile time which uniforms exist,
 * and the setters consult it to skip needless uploads.
 */
using System.Numerics;
using Hushwood.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Hushwood.Engine.Rendering.Material;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// One compiled variant of the scene shader, its uniform locations and a raylib material that
/// carries it. Positions and directions handed in are already in the renderer's mirrored space.
/// Uniforms a variant leaves out have location -1, which GL ignores.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The same program that Material carries: uniforms set through this handle reach draws made
    /// with the material, and both are dead after Dispose.
    /// </summary>
    private readonly Shader _shader;
    private readonly int _viewPos, _ambient, _rimColor, _creases, _fogColor, _fogParams, _aspect;
    private readonly int _pointPlace, _pointColor;
    private readonly int _spotPlace, _spotDirection, _spotColor, _spotCone;
    private readonly int _hasSmoothedNormals, _outlineWidth;
    private readonly int _baseColor, _emission, _patternColor, _patternScale, _gloss;
    /// <summary>
    /// Starts at -1 so that a first frame numbered 0 still uploads.
    /// </summary>
    private long _sceneFrame = -1;

    public LitShader(LitVariant variant)
    {
        Variant = variant;
        var (vertex, fragment) = LitShaderSource.For(variant);
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(_shader))
            throw new InvalidOperationException($"the scene shader {variant} did not compile or link (see the warnings above); the GPU needs GLSL 3.30");
        // Every name is looked up whatever the variant, so the setters need no check for
        // correctness, only to save calls.
        _viewPos = Location("viewPos");
        _ambient = Location("ambient");
        _rimColor = Location("rimColor");
        _creases = Location("creases");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        _aspect = Location("aspect");
        _pointPlace = Location("pointPlace");
        _pointColor = Location("pointColor");
        _spotPlace = Location("spotPlace");
        _spotDirection = Location("spotDirection");
        _spotColor = Location("spotColor");
        _spotCone = Location("spotCone");
        _hasSmoothedNormals = Location("hasSmoothedNormals");
        _outlineWidth = Location("outlineWidth");
        _baseColor = Location("baseColor");
        _emission = Location("emission");
        _patternColor = Location("patternColor");
        _patternScale = Location("patternScale");
        _gloss = Location("gloss");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = _shader;
        Material = material;
    }

    public LitVariant Variant { get; }

    /// <summary>The raylib material every draw of this variant goes through; its own colours stay white.</summary>
    public Raylib_cs.Material Material { get; }

    /// <summary>Sets what is the same for every draw of the frame, once a frame.</summary>
    public void SetScene(in SceneUniforms scene)
    {
        // Compares the frame number alone: a second scene with different values under the same
        // number would be ignored.
        if (_sceneFrame == scene.Frame) return;
        _sceneFrame = scene.Frame;
        SetVector3(_viewPos, scene.ViewPosition);
        SetVector3(_ambient, scene.Ambient);
        SetVector3(_rimColor, scene.RimColor);
        SetVector4(_creases, scene.Creases);
        SetVector3(_fogColor, scene.FogColor);
        SetVector3(_fogParams, scene.FogParams);
        SetFloat(_aspect, scene.Aspect);
    }

    public void SetLights(LightChoice lights)
    {
        // The count is the variant's, not the lights' PointCount, because the shader loops over
        // exactly that many. With one light chosen and three compiled in, the two spare slots
        // upload the black that LightChoice.Clear left. It must not exceed the arrays' length,
        // since the native call reads through a raw pointer.
        var count = Variant.Lights;
        if (count > 0)
        {
            fixed (Vector4* places = lights.PointPlaces)
                Raylib.SetShaderValueV(_shader, _pointPlace, places, ShaderUniformDataType.Vec4, count);
            fixed (Vector3* colors = lights.PointColors)
                Raylib.SetShaderValueV(_shader, _pointColor, colors, ShaderUniformDataType.Vec3, count);
        }
        if (!Variant.Spot) return;
        var spot = lights.Spot;
        // W is one over the range squared, as for point lights: range 5 gives 0.04, so at distance
        // 2.5 the shader gets 6.25 × 0.04 = 0.25 and fades to 0.75² = 0.5625.
        SetVector4(_spotPlace, new Vector4(spot.Position, 1f / (spot.Range * spot.Range)));
        SetVector3(_spotDirection, spot.Direction);
        SetVector3(_spotColor, spot.Color);
        var cone = spot.Cone;
        Raylib.SetShaderValue(_shader, _spotCone, &cone, ShaderUniformDataType.Vec2);
    }

    public void SetSurface(EngineMaterial material, bool hasSmoothedNormals)
    {
        SetVector4(_baseColor, material.BaseColor.ToVector4());
        SetVector3(_emission, material.EmissionColor.ToVector3());
        if (Variant.Pattern != MaterialPattern.Solid)
        {
            SetVector4(_patternColor, material.PatternColor.ToVector4());
            SetFloat(_patternScale, material.PatternScale);
        }
        if (Variant.Specular) SetFloat(_gloss, material.Gloss);
        if (Variant.Outline)
        {
            // With 1 the vertex shader pushes the outline along the tangent attribute, otherwise
            // along the normal.
            SetInt(_hasSmoothedNormals, hasSmoothedNormals ? 1 : 0);
            SetFloat(_outlineWidth, material.OutlineWidth);
        }
    }

    /// <summary>Also frees the shader, which the material owns.</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private void SetInt(int location, int value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Int);

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Float);

    private void SetVector3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec3);

    private void SetVector4(int location, Vector4 value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec4);
}
