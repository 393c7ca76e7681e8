using Velota.Host.Timing;

namespace Velota.Host.Input;

/// <summary>
/// An input backend: the desktop window, or a script for tests and the autopilot. Called once at
/// the start of every frame with a cleared snapshot to fill.
/// </summary>
public interface IInputSource
{
    /// <summary>Writes what is down this frame into <paramref name="snapshot"/>.</summary>
    /// <param name="snapshot">Cleared by the host; write every finger, key and button held now.</param>
    /// <param name="time">The host's clock, already advanced to this frame.</param>
    void Fill(InputSnapshot snapshot, GameTime time);
}
