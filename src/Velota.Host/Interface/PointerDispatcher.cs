/*
 * Keeps one slot per finger and one for the mouse, and carries a press in its slot from frame to
 * frame. Dispatch feeds in the touches first, then lets go of fingers that were not reported, then
 * handles the mouse. Press, Move and Release serve fingers and mouse alike: they hit-test through
 * InterfaceLayout and send events through PointerRouting. The layout must have run before
 * Dispatch, since hits come from its last pass.
 */
using System.Numerics;
using Velota.Host.Input;
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// Turns the frame's touches and mouse into pointer events on the interface: down, up and click
/// (down and up on the same handler), drags past a threshold, and coming over and leaving for the
/// highlighted look. The mouse presses only while no finger is on the screen, so a backend that
/// reports the mouse as a touch as well does not click twice.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly InterfaceLayout layout;
    /// <summary>
    /// Twice the touch limit, because fingers that vanished still hold their slots while this
    /// frame's new touches take theirs.
    /// </summary>
    private readonly PointerSlot[] touchSlots = new PointerSlot[InputSnapshot.MaxTouches * 2];
    private readonly PointerSlot mouse = new(PointerEventData.MousePointerId);
    /// <summary>
    /// Counts Dispatch calls; a touch slot in use whose SeenStamp differs was not reported this
    /// frame.
    /// </summary>
    private int stamp;

    public PointerDispatcher(InterfaceLayout layout)
    {
        this.layout = layout;
        for (var i = 0; i < touchSlots.Length; i++)
            touchSlots[i] = new PointerSlot(0);
    }

    /// <summary>
    /// Screen pixels from the press position, inclusive: with 10, a press at (100, 100) becomes a
    /// drag at (106, 108), which is exactly 10 away.
    /// </summary>
    public float DragThreshold { get; set; } = 10f;

    public void Dispatch(InputState input)
    {
        stamp++;
        for (var i = 0; i < input.TouchCount; i++)
            DispatchTouch(input.GetTouch(i));
        foreach (var slot in touchSlots)
        {
            // A finger that vanished without ending (the input source was swapped) lets go without a click.
            if (slot.InUse && slot.SeenStamp != stamp)
                Finish(slot, slot.Data.Position, click: false);
        }
        DispatchMouse(input);
    }

    /// <summary>Whether some pointer hovers <paramref name="target"/>, and whether one that pressed it is still over it.</summary>
    public (bool Hovered, bool PressedOver) StateOf(GameObject target)
    {
        var (hovered, pressed) = StateOf(mouse, target);
        foreach (var slot in touchSlots)
        {
            var (slotHovered, slotPressed) = StateOf(slot, target);
            hovered |= slotHovered;
            pressed |= slotPressed;
        }
        return (hovered, pressed);
    }

    private static (bool Hovered, bool PressedOver) StateOf(PointerSlot slot, GameObject target)
    {
        // The object must be the slot's hover target, so sliding off a held object clears both
        // flags and sliding back sets them again.
        if (!slot.InUse || slot.HoverTarget != target)
            return (false, false);
        return (true, slot.Pressed && slot.DownTarget == target);
    }

    private void DispatchTouch(Touch touch)
    {
        var slot = Find(touch.FingerId);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // If the finger still holds a slot, its old press is closed without a click, so
                // one finger does not end up with two slots.
                if (slot is not null)
                    Finish(slot, touch.Position, click: false);
                // Null when all slots are taken; the touch is then ignored until a later frame
                // finds one free and presses from there.
                slot = Take(touch.FingerId);
                if (slot is not null)
                    Press(slot, touch.Position);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (slot is null)
                {
                    // A finger already down when the interface started listening: it presses from here.
                    slot = Take(touch.FingerId);
                    if (slot is not null)
                        Press(slot, touch.Position);
                }
                else
                {
                    Move(slot, touch.Position, touch.DeltaPosition);
                }
                break;
            default:
                // Only Ended may click; another closing phase, such as a cancel, still sends Up
                // but no click.
                if (slot is not null)
                    Finish(slot, touch.Position, click: touch.Phase == TouchPhase.Ended);
                break;
        }
        if (slot is { InUse: true })
            slot.SeenStamp = stamp;
    }

    private void DispatchMouse(InputState input)
    {
        if (!input.MousePresent)
        {
            if (mouse.InUse)
                Finish(mouse, mouse.Data.Position, click: false);
            return;
        }
        if (!mouse.InUse)
            mouse.Take(PointerEventData.MousePointerId);
        var position = input.MousePosition;
        if (!mouse.Pressed)
        {
            mouse.Data.Position = position;
            mouse.Data.Delta = input.MouseDelta;
            Hover(mouse, Hit(position));
            // Only the frame in which the button goes down starts a press, so a button already
            // held when the last finger lifts does nothing.
            if (input.GetMouseButtonDown(MouseButton.Left) && input.TouchCount == 0)
                Press(mouse, position);
        }
        else if (input.GetMouseButton(MouseButton.Left))
        {
            Move(mouse, position, input.MouseDelta);
        }
        else
        {
            Release(mouse, position, click: true);
            // Hit-tested again after the click, whose handler may have closed what was under the
            // mouse; Release itself leaves the hover alone.
            Hover(mouse, Hit(position));
        }
    }

    private void Press(PointerSlot slot, Vector2 position)
    {
        var hit = Hit(position);
        var data = slot.Data;
        data.Position = data.PressPosition = position;
        data.Delta = Vector2.Zero;
        Hover(slot, hit);
        slot.Pressed = true;
        // Each search climbs from the same hit on its own, so a clickable object inside a
        // draggable panel can take the click while the panel takes the drag.
        slot.DownTarget = PointerRouting.FindHandler(hit, PointerEventKind.Down);
        slot.ClickTarget = PointerRouting.FindHandler(hit, PointerEventKind.Click);
        slot.DragTarget = PointerRouting.FindHandler(hit, PointerEventKind.Drag);
        data.PressedObject = slot.DownTarget ?? slot.ClickTarget;
        // Sent last, so a handler that asks StateOf already sees the press.
        PointerRouting.Deliver(slot.DownTarget, PointerEventKind.Down, data);
    }

    private void Move(PointerSlot slot, Vector2 position, Vector2 delta)
    {
        var data = slot.Data;
        data.Position = position;
        data.Delta = delta;
        Hover(slot, Hit(position));
        if (!slot.Pressed || slot.DragTarget is null)
            return;
        if (!slot.Dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            slot.Dragging = data.IsDragging = true;
            // A drag taken by something else than the clicked object means the press was not a click.
            if (slot.DragTarget != slot.ClickTarget)
                slot.ClickTarget = null;
            PointerRouting.Deliver(slot.DragTarget, PointerEventKind.BeginDrag, data);
        }
        // The frame that crosses the threshold sends BeginDrag and then, if the pointer moved in
        // it, Drag with that frame's delta. A pointer held still sends no Drag.
        if (slot.Dragging && delta != Vector2.Zero)
            PointerRouting.Deliver(slot.DragTarget, PointerEventKind.Drag, data);
    }

    private void Release(PointerSlot slot, Vector2 position, bool click)
    {
        if (!slot.Pressed)
            return;
        var data = slot.Data;
        data.Position = position;
        data.Delta = Vector2.Zero;
        // Taken before Up is sent, so the click is judged by what lay under the pointer at
        // release, even if the Up handler opens something there.
        var hit = Hit(position);
        PointerRouting.Deliver(slot.DownTarget, PointerEventKind.Up, data);
        // Pressing A and releasing over B sends Up to A and a click to neither. The search runs
        // after Up, so a click handler that Up disabled is no longer found.
        if (click && slot.ClickTarget is not null && PointerRouting.FindHandler(hit, PointerEventKind.Click) == slot.ClickTarget)
            PointerRouting.Deliver(slot.ClickTarget, PointerEventKind.Click, data);
        if (slot.Dragging)
            PointerRouting.Deliver(slot.DragTarget, PointerEventKind.EndDrag, data);
        // Cleared last, since the deliveries above still read the targets and the drag flag.
        slot.ClearPress();
    }

    /// <summary>Releases a finger and lets it leave what it was over.</summary>
    private void Finish(PointerSlot slot, Vector2 position, bool click)
    {
        // The order matters: Up, Click and EndDrag come before Exit, and the slot is freed only
        // once those handlers have run.
        Release(slot, position, click);
        Hover(slot, null);
        slot.Free();
    }

    private static void Hover(PointerSlot slot, GameObject? hit)
    {
        // Moving between children of one hover handler finds the same target again and sends
        // nothing.
        var target = PointerRouting.FindHoverHandler(hit);
        if (target == slot.HoverTarget)
            return;
        var previous = slot.HoverTarget;
        // Stored before the events go out, so a handler that asks StateOf sees the new target.
        slot.HoverTarget = target;
        PointerRouting.Deliver(previous, PointerEventKind.Exit, slot.Data);
        PointerRouting.Deliver(target, PointerEventKind.Enter, slot.Data);
    }

    private GameObject? Hit(Vector2 position) => layout.Raycast(position)?.GameObject;

    private PointerSlot? Find(int fingerId)
    {
        foreach (var slot in touchSlots)
        {
            if (slot.InUse && slot.Data.PointerId == fingerId)
                return slot;
        }
        return null;
    }

    private PointerSlot? Take(int fingerId)
    {
        foreach (var slot in touchSlots)
        {
            if (slot.InUse)
                continue;
            slot.Take(fingerId);
            return slot;
        }
        return null;
    }
}
