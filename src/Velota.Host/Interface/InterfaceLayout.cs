using System.Numerics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// Walks every canvas in draw order — canvases by sort order, then each tree parent first and
/// children in order — placing each element, rebuilding geometry that changed, collecting what the
/// pointer can hit and, when asked, showing each visible graphic to a renderer. Inactive objects,
/// disabled canvases and disabled graphics take no part. Allocation-free once its lists have grown.
/// </summary>
internal sealed class InterfaceLayout
{
    private readonly List<Canvas> canvases = [];
    private readonly List<RaycastEntry> targets = new(64);
    private Canvas[] sorted = new Canvas[8];
    private int nextWakeOrder;
    private bool writeBack;
    private IUiDrawVisitor? visitor;
    private Canvas? currentCanvas;

    public int CanvasCount => canvases.Count;

    public void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.WakeOrder = nextWakeOrder++;
        canvases.Add(canvas);
    }

    public void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays everything out; with <paramref name="moveTransforms"/> the elements' transforms follow their anchors.</summary>
    public void Run(bool moveTransforms, IUiDrawVisitor? drawVisitor)
    {
        writeBack = moveTransforms;
        visitor = drawVisitor;
        targets.Clear();
        var count = SortCanvases();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var canvas = sorted[i];
                if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
                    continue;
                currentCanvas = canvas;
                canvas.RootFrame(out var rect, out var toScreen);
                var groups = GroupState.Of(canvas.Transform.Parent?.GameObject);
                Visit(canvas.GameObject, rect, toScreen, groups, isRoot: true);
            }
        }
        finally
        {
            visitor = null;
            currentCanvas = null;
            Array.Clear(sorted, 0, count);
        }
    }

    /// <summary>The topmost graphic under <paramref name="screenPoint"/> that stops the pointer, as of the last pass.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var target = targets[i];
            // A click earlier in the same frame may have closed the dialog this graphic was on.
            if (!target.Graphic.IsActiveAndEnabled || !target.Graphic.RaycastTarget)
                continue;
            if (target.Rect.Contains(Vector2.Transform(screenPoint, target.ScreenToLocal)))
                return target.Graphic;
        }
        return null;
    }

    /// <summary>
    /// Writes the screen centre of each graphic the pointer can hit that leads to a press, click or
    /// drag handler into <paramref name="points"/>, as of the last pass, topmost last.
    /// </summary>
    public int CopyPressablePoints(Span<Vector2> points)
    {
        var count = 0;
        for (var i = 0; i < targets.Count && count < points.Length; i++)
        {
            var target = targets[i];
            if (!target.Graphic.IsActiveAndEnabled || !target.Graphic.RaycastTarget || !Matrix3x2.Invert(target.ScreenToLocal, out var toScreen))
                continue;
            var owner = target.Graphic.GameObject;
            if (PointerRouting.FindHandler(owner, PointerEventKind.Click) is null
                && PointerRouting.FindHandler(owner, PointerEventKind.Down) is null
                && PointerRouting.FindHandler(owner, PointerEventKind.Drag) is null)
                continue;
            points[count++] = Vector2.Transform(target.Rect.Center, toScreen);
        }
        return count;
    }

    private int SortCanvases()
    {
        if (sorted.Length < canvases.Count)
            sorted = new Canvas[canvases.Count * 2];
        var count = 0;
        foreach (var canvas in canvases)
        {
            // Insertion sort: a handful of canvases, already in order from the last frame.
            var at = count++;
            while (at > 0 && Before(canvas, sorted[at - 1]))
            {
                sorted[at] = sorted[at - 1];
                at--;
            }
            sorted[at] = canvas;
        }
        return count;
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.WakeOrder < b.WakeOrder;

    private void Visit(GameObject target, Rect rect, Matrix3x2 toScreen, GroupState groups, bool isRoot)
    {
        if (!target.ActiveInHierarchy)
            return;
        // One look at the components finds what this pass needs of them; most elements have two or three.
        var components = target.ComponentList;
        Canvas? canvas = null;
        RectTransform? element = null;
        var hasGroup = false;
        var hasGraphic = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            switch (component)
            {
                case Graphic:
                    hasGraphic = true;
                    break;
                case RectTransform found:
                    element ??= found;
                    break;
                case CanvasGroup:
                    hasGroup = true;
                    break;
                case Canvas found:
                    canvas ??= found;
                    break;
            }
        }
        if (!isRoot)
        {
            if (canvas is { IsActiveAndEnabled: false })
                return;
            if (element is not null)
            {
                var local = element.PlaceIn(rect, out rect);
                if (writeBack)
                    element.WriteBack(local);
                toScreen = element.LocalMatrix(local) * toScreen;
            }
        }
        if (hasGroup)
            groups = groups.Under(target);
        if (hasGraphic)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                    VisitGraphic(graphic, rect, toScreen, groups);
            }
        }
        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Visit(transform.GetChild(i).GameObject, rect, toScreen, groups, isRoot: false);
    }

    private void VisitGraphic(Graphic graphic, in Rect rect, in Matrix3x2 toScreen, GroupState groups)
    {
        graphic.RefreshGeometry(rect);
        if (graphic.RaycastTarget && groups.BlocksRaycasts && Matrix3x2.Invert(toScreen, out var toLocal))
            targets.Add(new RaycastEntry(graphic, toLocal, rect));
        if (visitor is null || groups.Alpha * graphic.Color.A <= 0f)
            return;
        var tint = graphic.TintSource is { } button ? button.CurrentTint : Color.White;
        visitor.Draw(new UiDrawItem(graphic, currentCanvas!, toScreen, rect, groups.Alpha, tint.WithAlpha(tint.A * groups.Alpha)));
    }
}
