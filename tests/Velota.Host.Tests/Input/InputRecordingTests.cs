/*
 * Checks that recorded input can be stored as text and played back without loss. One test writes a
 * snapshot, reads it and writes it again. Another sends a scripted session through the recorder,
 * the text format and a replay into a second host, comparing both hosts frame by frame. The last
 * feeds in malformed text, which has to be refused with the number of the wrong line.
 */
using System.Numerics;
using System.Text;
using Velota.Host.Input;
using Velota.Host.Runtime;

namespace Velota.Host.Tests.Input;

public class InputRecordingTests
{
    [Fact]
    public void A_snapshot_survives_its_text_to_the_last_bit()
    {
        var snapshot = new InputSnapshot();
        // 719.99994 is the float just below 720, so writing it with too few digits would round it
        // up and fail the comparison.
        snapshot.AddTouch(7, new Vector2(0.1f * 3f, 719.99994f));
        snapshot.AddTouch(123456789, new Vector2(-2f, 1e-7f));
        snapshot.CancelTouch(4);
        snapshot.SetKey(Key.Escape);
        snapshot.SetKey(Key.D);
        snapshot.GamepadConnected = true;
        snapshot.LeftStick = new Vector2(-0.33333334f, 1f);
        snapshot.SetGamepadButton(GamepadButton.South);
        snapshot.Acceleration = new Vector3(0f, -1f, 0.25f);
        snapshot.MousePresent = true;
        snapshot.MousePosition = new Vector2(640.5f, 360f);
        snapshot.MouseScroll = -1.5f;
        snapshot.SetMouseButton(MouseButton.Right);

        var text = new StringBuilder();
        SnapshotText.Write(snapshot, text);
        var back = new InputSnapshot();
        SnapshotText.Read(text.ToString(), back);
        var again = new StringBuilder();
        SnapshotText.Write(back, again);

        // Equal texts cover whatever the writer puts out, but a field it left out would be missing
        // from both, so values are also compared one by one below.
        Assert.Equal(text.ToString(), again.ToString());
        Assert.Equal(snapshot.GetTouchContact(0), back.GetTouchContact(0));
        Assert.Equal(123456789, back.GetTouchContact(1).FingerId);
        Assert.True(back.IsTouchCanceled(4));
        Assert.Equal(snapshot.LeftStick, back.LeftStick);
        Assert.True(back.IsGamepadButtonHeld(GamepadButton.South) && back.IsMouseButtonHeld(MouseButton.Right) && back.IsKeyHeld(Key.D));
        Assert.Equal((snapshot.Acceleration, snapshot.MousePosition, snapshot.MouseScroll), (back.Acceleration, back.MousePosition, back.MouseScroll));
    }

    [Fact]
    public void A_replay_gives_every_frame_the_input_the_recorder_saw_and_the_file_keeps_it_all()
    {
        var (recorded, script) = ScriptedHost.Create();
        var recording = new InputRecording(2, 9);
        // The recorder wraps the script and stands in as the host's source, so the host and the
        // recording get the same input. Changes may still be scripted afterwards, as long as their
        // frame has not run.
        var recorder = new InputRecorder(script, recording);
        recorded.Input.Source = recorder;
        script.AtFrame(3).TouchDown(1, new Vector2(100f, 200f));
        script.AtFrame(5).TouchMove(1, new Vector2(110f, 200f)).KeyDown(Key.Left);
        script.AtFrame(8).TouchUp(1).KeyUp(Key.Left);
        recorder.RecordPress(6, 3);
        recording.Frames = 12;
        recording.FinalStateHash = "00ff";

        var seen = new List<string>();
        for (var frame = 0; frame < 12; frame++)
        {
            recorded.Frame(1f / 60f);
            seen.Add(Describe(recorded.Input));
        }
        // The empty first frames are not kept, nor any frame like the one before.
        Assert.Equal([3, 5, 8], recording.Changes.Select(change => change.Frame));

        var file = new StringWriter();
        recording.Write(file);
        var read = InputRecording.Read(new StringReader(file.ToString()));
        Assert.Equal((2, 9, 12, "00ff"), (read.Scene, read.Seed, read.Frames, read.FinalStateHash));
        Assert.Equal(new RecordedPress(6, 3), Assert.Single(read.Presses));

        // The second host also starts before frame 1 and uses the same step, so frame numbers in
        // the recording match its own.
        var replayed = TestHost.Create();
        replayed.Input.Source = new InputReplay(read);
        for (var frame = 0; frame < 12; frame++)
        {
            replayed.Frame(1f / 60f);
            // Only frames 3, 5 and 8 are stored, so in frames 4, 6 and 7 the replay must go on
            // reporting the finger from the last stored change.
            Assert.Equal(seen[frame], Describe(replayed.Input));
        }
    }

    [Theory]
    [InlineData("not a recording\nrun 1 2\n", "Line 1")]
    [InlineData("velota-input 1\n", "Line 2")]
    [InlineData("velota-input 1\nrun 1\n", "Line 2: expected 3 fields")]
    [InlineData("velota-input 1\nrun 1 2\ni 5 t1:2\n", "Line 3: \"t1:2\" is not an input token")]
    [InlineData("velota-input 1\nrun 1 2\ni 5 k9999\n", "Line 3")]
    [InlineData("velota-input 1\nrun 1 2\ni 5 \ni 4 \n", "Line 4: frame 4 comes after frame 5")]
    [InlineData("velota-input 1\nrun 1 2\np x 1\n", "Line 3: \"x\" is not a whole number")]
    [InlineData("velota-input 1\nrun 1 2\nsomething\n", "Line 3: expected an input")]
    public void A_damaged_recording_is_refused_with_the_line_that_is_wrong(string text, string expected)
    {
        var problem = Assert.Throws<FormatException>(() => InputRecording.Read(new StringReader(text)));
        Assert.Contains(expected, problem.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Puts the touches in listed order, then the left key, into one string, so a difference in
    /// finger, phase, position or order fails the comparison.
    /// </summary>
    private static string Describe(InputState input)
    {
        var text = new StringBuilder();
        foreach (var touch in input.Touches)
            text.Append($"{touch.FingerId} {touch.Phase} {touch.Position};");
        return text.Append(input.GetKey(Key.Left)).ToString();
    }
}
