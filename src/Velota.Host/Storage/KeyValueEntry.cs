/*
 * Carries a value with the kind that tells which field counts; the factories leave the others zero
 * or null.
 */
namespace Velota.Host.Storage;

/// <summary>One stored value with its kind.</summary>
internal readonly record struct KeyValueEntry(KeyValueKind Kind, int IntValue, float FloatValue, string? StringValue)
{
    public static KeyValueEntry OfInt(int value) => new(KeyValueKind.Int, value, 0f, null);

    public static KeyValueEntry OfFloat(float value) => new(KeyValueKind.Float, 0, value, null);

    /// <summary>
    /// Takes value unchecked; both stores' SetString reject null first.
    /// </summary>
    public static KeyValueEntry OfString(string value) => new(KeyValueKind.String, 0, 0f, value);
}
