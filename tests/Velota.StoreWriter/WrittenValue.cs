/*
 * Derives key, kind and value from the index alone, so a checker can recompute what Write stored
 * and compare it through IsIn without a shared record.
 */
using System.Globalization;
using Velota.Host.Storage;

namespace Velota.StoreWriter;

/// <summary>The value the writer stores for each index, cycling through the three kinds; the crash test checks against it.</summary>
public static class WrittenValue
{
    public static string Key(int index) => "key" + index.ToString(CultureInfo.InvariantCulture);

    public static void Write(IKeyValueStore store, int index)
    {
        var key = Key(index);
        // The remainder picks the kind: 7 % 3 is 1, so "key7" holds the float 7.25.
        switch (index % 3)
        {
            case 0:
                store.SetInt(key, index);
                break;
            case 1:
                store.SetFloat(key, index + 0.25f);
                break;
            default:
                store.SetString(key, "value " + index.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    public static bool IsIn(IKeyValueStore store, int index)
    {
        var key = Key(index);
        // Must mirror Write case by case. The fallbacks -1 and NaN equal no value written for a
        // non-negative index, so a missing number fails the check.
        return (index % 3) switch
        {
            0 => store.GetInt(key, -1) == index,
            1 => store.GetFloat(key, float.NaN) == index + 0.25f,
            _ => store.GetString(key, string.Empty) == "value " + index.ToString(CultureInfo.InvariantCulture),
        };
    }
}
