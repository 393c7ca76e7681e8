namespace Velota.Host.Storage;

/// <summary>The kind of value a key holds; the numbers are what the database stores.</summary>
internal enum KeyValueKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
