namespace Hushwood.Engine.Storage;

/// <summary>
/// One stored value with its kind. A plain struct so reads and writes never box.
/// </summary>
internal readonly struct StoredValue
{
    private StoredValue(StoredValueKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public StoredValueKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? String { get; }

    public static StoredValue Of(int value) => new(StoredValueKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredValueKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoredValueKind.String, 0, 0f, value);

    /// <summary>The name of the kind as the database's type column spells it.</summary>
    public string TypeName => Kind switch
    {
        StoredValueKind.Int => "int",
        StoredValueKind.Float => "float",
        _ => "string",
    };

    /// <summary>
    /// Same kind and same value. Floats compare by bits so that writing NaN twice is no change
    /// and 0 and -0 stay distinct.
    /// </summary>
    public bool SameAs(StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredValueKind.Int => Int == other.Int,
        StoredValueKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(String, other.String, StringComparison.Ordinal),
    };

    /// <summary>The value as an object, for the database and for snapshots (never on the per-frame path).</summary>
    public object Boxed() => Kind switch
    {
        StoredValueKind.Int => Int,
        StoredValueKind.Float => Float,
        _ => String ?? "",
    };
}
