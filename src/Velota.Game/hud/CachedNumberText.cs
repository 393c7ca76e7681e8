using System.Globalization;

namespace Velota.Game.Hud;

/// <summary>
/// The text of a number that a label shows every frame, made only when the number changes, so a
/// steady counter costs no string per frame.
/// </summary>
public sealed class CachedNumberText
{
    private readonly string format;
    private readonly string prefix;
    private long value = long.MinValue;
    private string text = "";

    /// <param name="format">A .NET numeric format, such as "D6" for six digits padded with zeros.</param>
    /// <param name="prefix">Written before the number.</param>
    public CachedNumberText(string format = "D", string prefix = "")
    {
        this.format = format;
        this.prefix = prefix;
    }

    /// <summary>The text of <paramref name="number"/>.</summary>
    public string For(long number)
    {
        if (number != value)
        {
            value = number;
            text = prefix + number.ToString(format, CultureInfo.InvariantCulture);
        }
        return text;
    }
}
