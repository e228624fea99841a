namespace Hushwood.Desktop.Rendering;

/// <summary>
/// The scene shader's variants, each compiled once and kept: ahead of play by a scene's warm-up,
/// or else the first time a draw needs it, which <see cref="CompiledInPlay"/> counts.
/// </summary>
internal sealed class LitShaderLibrary : IDisposable
{
    private readonly LitShader?[] _variants = new LitShader?[LitVariant.SlotCount];

    /// <summary>Variants a draw had to compile because no warm-up had: each is a hitch on a cold shader cache.</summary>
    public int CompiledInPlay { get; private set; }

    public LitShader Get(LitVariant variant)
    {
        if (_variants[variant.Slot] is { } found) return found;
        CompiledInPlay++;
        return _variants[variant.Slot] = new LitShader(variant);
    }

    /// <summary>Compiles the variant unless it already is; true when it had to.</summary>
    public bool Prepare(LitVariant variant)
    {
        if (_variants[variant.Slot] is not null) return false;
        _variants[variant.Slot] = new LitShader(variant);
        return true;
    }

    public void Dispose()
    {
        foreach (var shader in _variants) shader?.Dispose();
        Array.Clear(_variants);
    }
}
