using Velota.Host.Interface;

namespace Velota.Desktop.Fonts;

/// <summary>The box a text is laid out in (y up) and how it sits there.</summary>
/// <param name="XMin">Left edge.</param>
/// <param name="YMin">Bottom edge.</param>
/// <param name="Width">Width; lines wrap at it when <paramref name="Wrap"/>.</param>
/// <param name="Height">Height.</param>
/// <param name="Alignment">Where the block of lines sits.</param>
/// <param name="LineSpacing">Line distance as a multiple of the line's own height.</param>
/// <param name="Wrap">Whether long lines break at spaces to fit the width.</param>
/// <param name="Fit">What the text does when it is still too wide or too tall.</param>
internal readonly record struct TextBox(float XMin, float YMin, float Width, float Height, TextAnchor Alignment, float LineSpacing, bool Wrap, TextFit Fit = TextFit.Overflow);
