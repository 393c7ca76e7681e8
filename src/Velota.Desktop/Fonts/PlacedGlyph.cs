using Velota.Host.Rendering;

namespace Velota.Desktop.Fonts;

/// <summary>One character placed by the layout: the left and top edges of its font-size cell, y up.</summary>
internal readonly record struct PlacedGlyph(char Character, float X, float CellTop, int FontSize, bool Bold, Color Color);
