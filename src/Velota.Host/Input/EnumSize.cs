using System.Runtime.CompilerServices;

namespace Velota.Host.Input;

/// <summary>How many members an int enum with members 0…n−1 has, worked out once, and index checks against it.</summary>
internal static class EnumSize<T> where T : struct, Enum
{
    public static readonly int Count = Enum.GetValues<T>().Length;

    public static int Index(T value)
    {
        // BitCast instead of a conversion call: converting an enum through object would allocate per query.
        var index = Unsafe.BitCast<T, int>(value);
        if ((uint)index >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Not a known {typeof(T).Name}.");
        return index;
    }
}
