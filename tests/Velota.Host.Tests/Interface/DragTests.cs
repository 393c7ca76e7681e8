/*
 * Checks which handlers hear a press or a drag, in what order and with which positions. A
 * component notes each callback in its journal, and the tests compare that journal with the
 * expected lines after scripted touches have run through the host.
 */
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Interface;

public class DragTests
{
    private sealed class SwipeArea : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Journal { get; } = [];

        public void OnPointerDown(PointerEventData pointer) => Journal.Add($"down {pointer.Position.X}");

        public void OnPointerUp(PointerEventData pointer) => Journal.Add($"up {pointer.Position.X}");

        public void OnBeginDrag(PointerEventData pointer) => Journal.Add($"begin {pointer.Position.X} from {pointer.PressPosition.X}");

        public void OnDrag(PointerEventData pointer) => Journal.Add($"drag {pointer.Position.X} by {pointer.Delta.X}");

        public void OnEndDrag(PointerEventData pointer) => Journal.Add($"end {pointer.Position.X}");
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_reports_positions_and_deltas_to_the_handler_above_the_graphic()
    {
        var ui = new UiFixture();
        var area = UiFixture.Cover(ui.CanvasObject, "area").GameObject;
        var swipe = area.AddComponent<SwipeArea>();
        // The finger lands on a child label; the handler on the parent hears it.
        UiFixture.Cover(area, "label").GameObject.AddComponent<Text>();
        ui.Script.AtFrame(1).TouchDown(0, new Vector2(100, 300));
        // 6 pixels is still within the threshold, so this move leaves no entry; the next one, 30
        // pixels from the press, begins the drag.
        ui.Script.AtFrame(2).TouchMove(0, new Vector2(106, 300));
        ui.Script.AtFrame(3).TouchMove(0, new Vector2(130, 300));
        ui.Script.AtFrame(5).TouchMove(0, new Vector2(90, 300));
        ui.Script.AtFrame(6).TouchUp(0);
        ui.Host.RunFrames(6);
        // The delta is measured from the previous frame, not from the press: 130 - 106 = 24, then
        // 90 - 130 = -40. Frame 4 has no movement and no entry. On lifting, the up event comes
        // before the end of the drag.
        Assert.Equal(["down 100", "begin 130 from 100", "drag 130 by 24", "drag 90 by -40", "up 90", "end 90"], swipe.Journal);
    }

    [Fact]
    public void A_disabled_handler_hears_nothing_and_the_event_goes_further_up()
    {
        var ui = new UiFixture();
        var outer = UiFixture.Cover(ui.CanvasObject, "outer").GameObject;
        var outerSwipe = outer.AddComponent<SwipeArea>();
        var inner = UiFixture.Cover(outer, "inner").GameObject;
        var innerSwipe = inner.AddComponent<SwipeArea>();
        // Only the component is switched off; its object stays active and can still be hit, so the
        // search for a handler goes on to the parent.
        innerSwipe.Enabled = false;
        ui.TouchAndLift(0, new Vector2(400, 300));
        Assert.Empty(innerSwipe.Journal);
        Assert.Equal(["down 400", "up 400"], outerSwipe.Journal);
    }
}
