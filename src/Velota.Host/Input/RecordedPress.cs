namespace Velota.Host.Input;

/// <summary>
/// A press a driver made past the input devices (a button of the interface pressed by code, say),
/// kept so a replay can make it in the same frame.
/// </summary>
/// <param name="Frame">The host's frame count when the press was made.</param>
/// <param name="Code">What was pressed, in the driver's own numbering.</param>
public sealed record RecordedPress(int Frame, int Code);
