using Velota.Host.Input;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// Plays a recorded autopilot run back without the autopilot: the recorded input comes from an
/// <see cref="InputReplay"/>, and the presses the autopilot made past the input are made again in
/// the frames they were made in, at the point of the frame the autopilot made them.
/// </summary>
public sealed class AutopilotReplay : IFrameSystem
{
    private readonly IReadOnlyList<RecordedPress> presses;
    private int next;

    private AutopilotReplay(InputRecording recording) => presses = recording.Presses;

    /// <summary>Presses not yet made.</summary>
    public int Remaining => presses.Count - next;

    /// <summary>Takes over <paramref name="host"/>'s input with <paramref name="recording"/>; call where the autopilot would be attached.</summary>
    public static AutopilotReplay Attach(GameHost host, InputRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        host.Input.Source = new InputReplay(recording);
        var replay = new AutopilotReplay(recording);
        host.AddFrameSystem(replay);
        return replay;
    }

    void IFrameSystem.OnFrameStart(GameHost host)
    {
    }

    void IFrameSystem.OnFrameLate(GameHost host)
    {
        while (next < presses.Count && presses[next].Frame <= host.Time.FrameCount)
            AutopilotPresses.Perform(host, (AutopilotPress)presses[next++].Code);
    }
}
