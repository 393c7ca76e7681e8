/*
 * Names the pointer events that PointerRouting matches to handler interfaces and delivers.
 */
namespace Velota.Host.Interface;

internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
}
