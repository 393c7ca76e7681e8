using Velota.Host.Interface;

namespace Velota.Desktop.Interface;

/// <summary>The frame's interface draws as <see cref="HiddenDraws"/> sees them, in screen pixels.</summary>
internal interface IDrawFootprints
{
    /// <summary>A screen rectangle draw <paramref name="index"/> surely covers in opaque colour, or null.</summary>
    Rect? OpaqueScreenArea(int index);

    /// <summary>A cheap box that overlaps the draw's footprint wherever it lies (the element's box for a text, whose glyphs may run out of it).</summary>
    Rect RoughBounds(int index);

    /// <summary>The box around every pixel draw <paramref name="index"/> can touch; may cost a text layout.</summary>
    Rect Footprint(int index);
}
