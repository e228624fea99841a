namespace Hushwood.Engine.Rendering;

/// <summary>
/// How a surface looks and how its pass is drawn: base colour (alpha below 1 blends it), emission
/// added on top regardless of light, an optional pattern, the shading model, and the pass state
/// (queue, culling, depth and colour writes, outline widening). Materials are shared between
/// renderers; <see cref="Clone"/> makes one to change on its own.
/// </summary>
public sealed class Material
{
    private RenderQueue? _queue;
    private bool? _depthWrite;

    public Material(string name, Color baseColor)
    {
        Name = name;
        BaseColor = baseColor;
    }

    public string Name { get; set; }

    /// <summary>Surface colour; for an outline fill, the outline's colour.</summary>
    public Color BaseColor { get; set; }

    /// <summary>Light the surface gives off itself; black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    public MaterialShading Shading { get; set; } = MaterialShading.Lit;

    public MaterialPattern Pattern { get; set; } = MaterialPattern.Solid;

    public Color PatternColor { get; set; } = Color.Black;

    /// <summary>Repeats of the pattern per texture unit.</summary>
    public float PatternScale { get; set; } = 1f;

    /// <summary>0 matte, up to 1 glossy: strength of the highlights. Matte is the default and costs
    /// nothing; give gloss only to what should shine (wet road, metal, coins).</summary>
    public float Gloss { get; set; }

    /// <summary>When the pass is drawn. Unless set, see-through colours go to the transparent queue and the rest to the opaque one.</summary>
    public RenderQueue Queue
    {
        get => _queue ?? (IsTransparent ? RenderQueue.Transparent : RenderQueue.Opaque);
        set => _queue = value;
    }

    public CullMode Cull { get; set; } = CullMode.Back;

    /// <summary>Whether the pass leaves its depth behind. Unless set, every queue but the transparent one does.</summary>
    public bool DepthWrite
    {
        get => _depthWrite ?? Queue != RenderQueue.Transparent;
        set => _depthWrite = value;
    }

    /// <summary>Off for a depth-only pass, such as the mask that keeps an outline off its own object.</summary>
    public bool ColorWrite { get; set; } = true;

    /// <summary>How far the pass pushes vertices out along the mesh's smoothed normals, in pixels of a
    /// 720-line screen, so an outline stays equally thin near and far; 0 draws the mesh as it is.</summary>
    public float OutlineWidth { get; set; }

    public bool IsTransparent => BaseColor.A < 0.999f;

    public Material Clone(string? name = null) => new(name ?? Name, BaseColor)
    {
        _queue = _queue,
        EmissionColor = EmissionColor,
        Shading = Shading,
        Pattern = Pattern,
        PatternColor = PatternColor,
        PatternScale = PatternScale,
        Gloss = Gloss,
        Cull = Cull,
        _depthWrite = _depthWrite,
        ColorWrite = ColorWrite,
        OutlineWidth = OutlineWidth,
    };
}
