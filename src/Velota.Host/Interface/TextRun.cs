using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>A stretch of a text's characters drawn in one style, on one line.</summary>
/// <param name="Start">Index of the first character in <see cref="Text.Content"/>.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Line">The line it is on, from 0 at the top.</param>
/// <param name="FontSize">Font size in canvas units.</param>
/// <param name="Bold">Drawn bold.</param>
/// <param name="Italic">Drawn slanted.</param>
/// <param name="Color">A colour markup gave it, or null for the text's own colour.</param>
public readonly record struct TextRun(int Start, int Length, int Line, int FontSize, bool Bold, bool Italic, Color? Color);
