namespace Hushwood.Desktop.Rendering;

/// <summary>The scene shader's variants, each compiled the first time a draw needs it and kept.</summary>
internal sealed class LitShaderLibrary : IDisposable
{
    private readonly LitShader?[] _variants = new LitShader?[LitVariant.SlotCount];

    public LitShader Get(LitVariant variant) => _variants[variant.Slot] ??= new LitShader(variant);

    public void Dispose()
    {
        foreach (var shader in _variants) shader?.Dispose();
        Array.Clear(_variants);
    }
}
