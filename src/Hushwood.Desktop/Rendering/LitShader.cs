using System.Numerics;
using Hushwood.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Hushwood.Engine.Rendering.Material;

namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The scene shader on the GPU, its uniform locations and a raylib material that carries it.
/// Positions and directions handed in are already in the renderer's mirrored space.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewPos, _ambient, _rimColor;
    private readonly int _pointCount, _pointPosition, _pointColor, _pointRange;
    private readonly int _spotOn, _spotPosition, _spotDirection, _spotColor, _spotRange, _spotCone;
    private readonly int _fogMode, _fogColor, _fogParams;
    private readonly int _shading, _hasSmoothedNormals, _outlineWidth, _aspect;
    private readonly int _baseColor, _emission, _pattern, _patternColor, _patternScale, _gloss;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader))
            throw new InvalidOperationException("the scene shader did not compile or link (see the warnings above); the GPU needs GLSL 3.30");
        _viewPos = Location("viewPos");
        _ambient = Location("ambient");
        _rimColor = Location("rimColor");
        _pointCount = Location("pointCount");
        _pointPosition = Location("pointPosition");
        _pointColor = Location("pointColor");
        _pointRange = Location("pointRange");
        _spotOn = Location("spotOn");
        _spotPosition = Location("spotPosition");
        _spotDirection = Location("spotDirection");
        _spotColor = Location("spotColor");
        _spotRange = Location("spotRange");
        _spotCone = Location("spotCone");
        _fogMode = Location("fogMode");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        _shading = Location("shading");
        _hasSmoothedNormals = Location("hasSmoothedNormals");
        _outlineWidth = Location("outlineWidth");
        _aspect = Location("aspect");
        _baseColor = Location("baseColor");
        _emission = Location("emission");
        _pattern = Location("pattern");
        _patternColor = Location("patternColor");
        _patternScale = Location("patternScale");
        _gloss = Location("gloss");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = _shader;
        Material = material;
    }

    /// <summary>The raylib material every draw goes through; its own colours stay white.</summary>
    public Raylib_cs.Material Material { get; }

    public void SetScene(Vector3 viewPosition, RenderSettings settings, Vector3 rimColor, float aspect)
    {
        SetFloat(_aspect, aspect);
        SetVector3(_viewPos, viewPosition);
        SetVector3(_ambient, settings.AmbientColor.ToVector3());
        SetVector3(_rimColor, rimColor);
        SetInt(_fogMode, (int)settings.FogMode);
        SetVector3(_fogColor, settings.FogColor.ToVector3());
        SetVector3(_fogParams, new Vector3(settings.FogStart, settings.FogEnd, settings.FogDensity));
    }

    public void SetLights(LightSet lights)
    {
        SetInt(_pointCount, lights.PointCount);
        fixed (Vector3* positions = lights.PointPositions)
            Raylib.SetShaderValueV(_shader, _pointPosition, positions, ShaderUniformDataType.Vec3, LightSet.MaxPoints);
        fixed (Vector3* colors = lights.PointColors)
            Raylib.SetShaderValueV(_shader, _pointColor, colors, ShaderUniformDataType.Vec3, LightSet.MaxPoints);
        fixed (float* ranges = lights.PointRanges)
            Raylib.SetShaderValueV(_shader, _pointRange, ranges, ShaderUniformDataType.Float, LightSet.MaxPoints);
        SetInt(_spotOn, lights.HasSpot ? 1 : 0);
        SetVector3(_spotPosition, lights.SpotPosition);
        SetVector3(_spotDirection, lights.SpotDirection);
        SetVector3(_spotColor, lights.SpotColor);
        SetFloat(_spotRange, lights.SpotRange);
        var cone = lights.SpotCone;
        Raylib.SetShaderValue(_shader, _spotCone, &cone, ShaderUniformDataType.Vec2);
    }

    public void SetSurface(EngineMaterial material, bool hasSmoothedNormals)
    {
        var shading = material.Shading == MaterialShading.Unlit ? 1 : 0;
        SetInt(_shading, shading);
        SetInt(_hasSmoothedNormals, hasSmoothedNormals ? 1 : 0);
        SetFloat(_outlineWidth, material.OutlineWidth);
        SetVector4(_baseColor, material.BaseColor.ToVector4());
        SetVector3(_emission, material.EmissionColor.ToVector3());
        SetInt(_pattern, (int)material.Pattern);
        SetVector4(_patternColor, material.PatternColor.ToVector4());
        SetFloat(_patternScale, material.PatternScale);
        SetFloat(_gloss, material.Gloss);
    }

    /// <summary>Also frees the shader, which the material owns.</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);

    private void SetInt(int location, int value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Int);

    private void SetFloat(int location, float value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Float);

    private void SetVector3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec3);

    private void SetVector4(int location, Vector4 value) => Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec4);
}
