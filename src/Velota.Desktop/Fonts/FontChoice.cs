namespace Velota.Desktop.Fonts;

/// <summary>A font file the system offered, and the family it says it is.</summary>
/// <param name="Path">The font file.</param>
/// <param name="Family">The family name, for the log.</param>
internal readonly record struct FontChoice(string Path, string Family);
