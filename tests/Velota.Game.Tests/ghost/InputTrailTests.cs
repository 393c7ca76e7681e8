/*
 * Feeds one scripted input sequence through an InputRecorder and an InputTrail at once, then
 * checks that both kept the same changes. The trail's text is read back with InputRecording's own
 * reader, so the two formats must stay compatible.
 */
using System.Numerics;
using Velota.Game.Ghost;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Ghost;

public sealed class InputTrailTests
{
    [Fact]
    public void The_trail_keeps_the_same_changes_as_an_input_recording_and_reads_back_as_one()
    {
        var host = new GameHost(HostServices.InMemory(), 1);
        var script = new ScriptedInput();
        var recording = new InputRecording(1, 9);
        // The trail wraps the recorder, which wraps the script, so one read by the host passes
        // through both.
        var trail = new InputTrail(new InputRecorder(script, recording));
        host.Input.Source = trail;
        host.Boot(new SceneCatalog([new SceneDefinition("empty", h => h.CreateObject("nothing"))]), 0);

        for (var frame = 0; frame < 120; frame++)
        {
            // The script is changed before host.Frame, so each event falls in the frame of the
            // same loop step.
            if (frame == 10)
                script.Next.TouchDown(0, new Vector2(200f, 300f));
            if (frame == 40)
                script.Next.TouchMove(0, new Vector2(220f, 310f));
            if (frame == 70)
                script.Next.TouchUp(0);
            if (frame == 90)
                script.Next.KeyDown(Key.Space);
            if (frame == 95)
                script.Next.KeyUp(Key.Space);
            host.Frame(1f / 60f);
        }

        var read = InputRecording.Read(new StringReader(trail.Recording(1, 9, host.Time.FrameCount, "00ff00ff00ff00ff")));
        // Guards against two empty lists comparing equal.
        Assert.True(recording.Changes.Count >= 4, $"only {recording.Changes.Count} changes were made");
        Assert.Equal(recording.Changes, read.Changes);
        Assert.Equal(recording.Changes.Count, trail.Changes);
        // The trail is handed these four values, so they only have to survive writing and reading.
        Assert.Equal((1, 9, host.Time.FrameCount, "00ff00ff00ff00ff"), (read.Scene, read.Seed, read.Frames, read.FinalStateHash));
    }
}
