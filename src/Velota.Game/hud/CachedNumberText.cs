using System.Globalization;
using Velota.Host.Interface;

namespace Velota.Game.Hud;

/// <summary>
/// Writes a number that a label shows every frame into the label's own buffer, so a counter that
/// rises every frame costs no string.
/// </summary>
public sealed class CachedNumberText
{
    private readonly string format;
    private readonly int prefixLength;
    // Room for the prefix, a sign and every digit a long has, padded up to the format's width.
    private readonly char[] characters = new char[40];

    /// <param name="format">A .NET numeric format, such as "D6" for six digits padded with zeros.</param>
    /// <param name="prefix">Written before the number, a short mark such as "+".</param>
    public CachedNumberText(string format = "D", string prefix = "")
    {
        if (prefix.Length > 8)
            throw new ArgumentException("A number's prefix is a short mark such as \"+\".", nameof(prefix));
        this.format = format;
        prefixLength = prefix.Length;
        prefix.CopyTo(characters);
    }

    /// <summary>Shows <paramref name="number"/> on <paramref name="label"/>; nothing without a label.</summary>
    public void WriteTo(Text? label, long number)
    {
        if (label is null)
            return;
        if (number.TryFormat(characters.AsSpan(prefixLength), out var written, format, CultureInfo.InvariantCulture))
            label.SetContent(characters.AsSpan(0, prefixLength + written));
        else
            label.Content = new string(characters, 0, prefixLength) + number.ToString(format, CultureInfo.InvariantCulture);
    }
}
