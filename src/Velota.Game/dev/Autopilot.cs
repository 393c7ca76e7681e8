using Velota.Host.Input;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// Lets a driver of code play the run: it presses the same two touch zones a player does,
/// following the plane markers ahead, drifting through long turns and heading for gas stations
/// when the tank runs low, and writes the run's figures into the host's stats.
/// </summary>
public static class Autopilot
{
    /// <summary>Takes over <paramref name="host"/>'s input; call before the track scene boots.</summary>
    public static AutopilotDriver Attach(GameHost host)
    {
        var input = new ScriptedInput();
        host.Input.Source = input;
        var driver = new AutopilotDriver(input);
        host.AddFrameSystem(driver);
        return driver;
    }
}
