namespace Hushwood.Engine.Storage;

/// <summary>The three kinds of value the store keeps; the database names them "int", "float", "string".</summary>
internal enum StoredValueKind : byte
{
    Int,
    Float,
    String,
}
