using System.Text;
using Velota.Host.Input;
using Velota.Host.Timing;

namespace Velota.Game.Ghost;

/// <summary>
/// Passes the player's input through and keeps each frame whose input differs from the one
/// before as a line of an input recording, all in one growing text: a change costs no string of
/// its own, so a long run at the wheel allocates only when the text outgrows its room.
/// </summary>
public sealed class InputTrail(IInputSource inner) : IInputSource
{
    private readonly StringBuilder line = new(256);
    private readonly StringBuilder last = new(256);
    private readonly StringBuilder lines = new(64 * 1024);

    /// <summary>Input changes kept.</summary>
    public int Changes { get; private set; }

    /// <inheritdoc />
    public void Fill(InputSnapshot snapshot, GameTime time)
    {
        inner.Fill(snapshot, time);
        SnapshotText.Write(snapshot, line);
        if (line.Equals(last))
            return;
        last.Clear().Append(line);
        lines.Append("i ").Append(time.FrameCount).Append(' ').Append(line).Append('\n');
        Changes++;
    }

    /// <summary>The whole recording: scene <paramref name="scene"/> seeded <paramref name="seed"/>, ended at <paramref name="frames"/> with <paramref name="hash"/>.</summary>
    public string Recording(int scene, int seed, int frames, string hash)
    {
        using var text = new StringWriter();
        using var log = new InputLogWriter(text, scene, seed);
        text.Write(lines);
        log.End(frames, hash);
        return text.ToString();
    }
}
