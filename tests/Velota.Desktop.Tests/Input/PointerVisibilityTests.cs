/*
 * Walks one PointerVisibility through driving and menu frames. The order matters, because the time
 * since the last mouse movement carries over from each Update to the next.
 */
using Velota.Desktop.Input;

namespace Velota.Desktop.Tests.Input;

public class PointerVisibilityTests
{
    [Fact]
    public void The_pointer_hides_while_driving_shows_when_moved_and_always_shows_in_menus()
    {
        var pointer = new PointerVisibility();

        pointer.Update(driving: true, mouseMoved: false, 0.016f);
        Assert.False(pointer.Visible);

        pointer.Update(driving: true, mouseMoved: true, 0.016f);
        Assert.True(pointer.Visible);

        pointer.Update(driving: true, mouseMoved: false, PointerVisibility.HideAfterSeconds - 0.1f);
        Assert.True(pointer.Visible);
        // The still time now totals HideAfterSeconds + 0.1, just past the limit.
        pointer.Update(driving: true, mouseMoved: false, 0.2f);
        Assert.False(pointer.Visible);

        pointer.Update(driving: false, mouseMoved: false, 0.016f);
        Assert.True(pointer.Visible);
    }
}
