/*
 * Checks that FullscreenChord answers to F11, and to Enter when Alt is held in that frame or was
 * in the one before. The chord remembers Alt between calls, so each case feeds its frames in order
 * to one new instance.
 */
using Velota.Desktop.Window;

namespace Velota.Desktop.Tests.Window;

public sealed class FullscreenChordTests
{
    // Each case is a run of frames: (Alt held, F11 pressed, Enter pressed); the last frame's answer is checked.
    public static TheoryData<string, (bool Alt, bool F11, bool Enter)[], bool> Cases => new()
    {
        { "Alt held with Enter", [(true, false, false), (true, false, true)], true },
        { "Alt let go in the frame Enter is seen", [(true, false, false), (false, false, true)], true },
        { "Enter one frame after Alt came up", [(true, false, false), (false, false, false), (false, false, true)], false },
        { "Enter on its own", [(false, false, false), (false, false, true)], false },
        { "F11", [(false, true, false)], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Alt_counts_while_held_or_held_in_the_last_frame(string name, (bool Alt, bool F11, bool Enter)[] frames, bool switches)
    {
        var chord = new FullscreenChord();
        var last = false;
        foreach (var (alt, f11, enter) in frames)
            last = chord.Pressed(alt, f11, enter);
        // Only the final answer is kept, so earlier ones go unchecked; the case name becomes the
        // failure message.
        Assert.True(switches == last, name);
    }
}
