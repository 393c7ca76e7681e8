/*
 * Picks the receiver of a pointer event and calls it, in two separate steps. PointerDispatcher
 * first asks FindHandler or FindHoverHandler for an object, may hold on to it for a whole press,
 * and later passes it to Deliver. Both steps use IsLive and Implements, so they agree on what
 * counts as a handler, but Deliver checks again because the object may have changed in between. No
 * state is kept here.
 */
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>Finds which object handles a pointer event and delivers it there, catching what handlers throw.</summary>
internal static class PointerRouting
{
    /// <summary>The first object from <paramref name="start"/> up through its parents with a live handler for <paramref name="kind"/>.</summary>
    public static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        // A null start, from a pointer over nothing, skips the loop and gives null.
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            if (Handles(node.GameObject, kind))
                return node.GameObject;
        }
        return null;
    }

    /// <summary>The first object up from <paramref name="start"/> that hears the pointer coming and going.</summary>
    public static GameObject? FindHoverHandler(GameObject? start)
    {
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            // Either interface is enough, so an object with only an exit handler still becomes the
            // hover target and hears the pointer leave.
            if (Handles(node.GameObject, PointerEventKind.Enter) || Handles(node.GameObject, PointerEventKind.Exit))
                return node.GameObject;
        }
        return null;
    }

    /// <summary>Calls every live handler for <paramref name="kind"/> on <paramref name="target"/>, if it is still active.</summary>
    public static void Deliver(GameObject? target, PointerEventKind kind, PointerEventData pointer)
    {
        // A target chosen at press time can be destroyed or switched off before the release; it
        // then gets no Up, Click or EndDrag.
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked just before each call, so a handler that disables a later component on the
            // same object keeps that one from being called.
            if (!IsLive(component) || !Implements(component, kind))
                continue;
            // Caught per component, so one that throws stops neither the other handlers nor the
            // rest of the frame's pointer work.
            try { Call(component, kind, pointer); }
            catch (Exception e) { component.Host.ReportException(component, CallbackName(kind), e); }
        }
    }

    private static bool Handles(GameObject target, PointerEventKind kind)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (IsLive(components[i]) && Implements(components[i], kind))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A Behaviour is judged by its enabled state as well; other components have only destruction
    /// and the active hierarchy to go by.
    /// </summary>
    private static bool IsLive(Component component) =>
        component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : !component.IsDestroyed && component.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Call casts without checking and relies on a true answer from here, so the two switches must
    /// pair each kind with the same interface.
    /// </summary>
    private static bool Implements(Component component, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => component is IPointerDownHandler,
        PointerEventKind.Up => component is IPointerUpHandler,
        PointerEventKind.Click => component is IPointerClickHandler,
        PointerEventKind.Enter => component is IPointerEnterHandler,
        PointerEventKind.Exit => component is IPointerExitHandler,
        PointerEventKind.BeginDrag => component is IBeginDragHandler,
        PointerEventKind.Drag => component is IDragHandler,
        PointerEventKind.EndDrag => component is IEndDragHandler,
        _ => false,
    };

    private static void Call(Component component, PointerEventKind kind, PointerEventData pointer)
    {
        switch (kind)
        {
            case PointerEventKind.Down: ((IPointerDownHandler)component).OnPointerDown(pointer); break;
            case PointerEventKind.Up: ((IPointerUpHandler)component).OnPointerUp(pointer); break;
            case PointerEventKind.Click: ((IPointerClickHandler)component).OnPointerClick(pointer); break;
            case PointerEventKind.Enter: ((IPointerEnterHandler)component).OnPointerEnter(pointer); break;
            case PointerEventKind.Exit: ((IPointerExitHandler)component).OnPointerExit(pointer); break;
            case PointerEventKind.BeginDrag: ((IBeginDragHandler)component).OnBeginDrag(pointer); break;
            case PointerEventKind.Drag: ((IDragHandler)component).OnDrag(pointer); break;
            case PointerEventKind.EndDrag: ((IEndDragHandler)component).OnEndDrag(pointer); break;
        }
    }

    /// <summary>
    /// Used only to name the callback in an exception report; the last arm serves EndDrag.
    /// </summary>
    private static string CallbackName(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => nameof(IPointerDownHandler.OnPointerDown),
        PointerEventKind.Up => nameof(IPointerUpHandler.OnPointerUp),
        PointerEventKind.Click => nameof(IPointerClickHandler.OnPointerClick),
        PointerEventKind.Enter => nameof(IPointerEnterHandler.OnPointerEnter),
        PointerEventKind.Exit => nameof(IPointerExitHandler.OnPointerExit),
        PointerEventKind.BeginDrag => nameof(IBeginDragHandler.OnBeginDrag),
        PointerEventKind.Drag => nameof(IDragHandler.OnDrag),
        _ => nameof(IEndDragHandler.OnEndDrag),
    };
}
