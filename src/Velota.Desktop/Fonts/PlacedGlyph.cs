using Velota.Host.Rendering;

namespace Velota.Desktop.Fonts;

/// <summary>One character placed by the layout: the left edge of its cell and the top of its line, y up.</summary>
internal readonly record struct PlacedGlyph(char Character, float X, float LineTop, int FontSize, bool Bold, Color Color);
