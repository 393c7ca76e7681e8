using System.Globalization;
using System.Text;

namespace Velota.Game.Progress;

/// <summary>The saved form of owned flags: entries "1" or "0" joined by ";".</summary>
internal static class FlagText
{
    public const char Separator = ';';

    /// <summary>An entry counts as owned exactly when it parses to the integer 1.</summary>
    public static bool IsOwned(string entry) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value == 1;

    public static string Entry(bool owned) => owned ? "1" : "0";

    public static string Join(IReadOnlyList<bool> flags)
    {
        var text = new StringBuilder(flags.Count * 2);
        for (var i = 0; i < flags.Count; i++)
        {
            if (i > 0)
                text.Append(Separator);
            text.Append(Entry(flags[i]));
        }
        return text.ToString();
    }

    /// <summary>A list of <paramref name="count"/> entries with only the first owned.</summary>
    public static string FirstOwned(int count) => Join([true, .. new bool[count - 1]]);
}
