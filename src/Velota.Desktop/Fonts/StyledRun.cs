using Velota.Host.Rendering;

namespace Velota.Desktop.Fonts;

/// <summary>A stretch of text in one style on one markup line, as the layout reads it.</summary>
/// <param name="Start">First character in the text.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Line">The line the markup puts it on (before wrapping), from 0.</param>
/// <param name="FontSize">Font size in layout units.</param>
/// <param name="Bold">Drawn with the bold face.</param>
/// <param name="Color">Its colour.</param>
internal readonly record struct StyledRun(int Start, int Length, int Line, int FontSize, bool Bold, Color Color);
