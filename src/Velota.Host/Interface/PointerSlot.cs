using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>One pointer the interface follows from press to release: who took the press, the click, the drag and the hover.</summary>
internal sealed class PointerSlot(int pointerId)
{
    public readonly PointerEventData Data = new(pointerId);

    public bool InUse;
    public int SeenStamp;
    public bool Pressed;
    public bool Dragging;
    public GameObject? DownTarget;
    public GameObject? ClickTarget;
    public GameObject? DragTarget;
    public GameObject? HoverTarget;

    public void Take(int pointerId)
    {
        InUse = true;
        Data.PointerId = pointerId;
        Data.Delta = Vector2.Zero;
    }

    public void ClearPress()
    {
        Pressed = false;
        Dragging = false;
        DownTarget = ClickTarget = DragTarget = null;
        Data.IsDragging = false;
        Data.PressedObject = null;
    }

    public void Free()
    {
        ClearPress();
        HoverTarget = null;
        InUse = false;
    }
}
