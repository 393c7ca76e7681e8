using System.Numerics;
using Velota.Host.Runtime;

namespace Velota.Host.Interface;

/// <summary>
/// The 2D interface (<c>host.Interface</c>): the canvases, hit-testing, pointer events and the
/// draw list. At the start of every frame, right after the input is read, it lays the canvases out
/// and turns touches and the mouse into pointer events; after the late updates it lays them out
/// again so transforms follow their anchors; a renderer walks the visible graphics with
/// <see cref="VisitDrawList"/>.
/// </summary>
public sealed class InterfaceSystem : IFrameSystem
{
    private readonly GameHost host;
    private readonly InterfaceLayout layout;
    private readonly PointerDispatcher pointers;
    private int epochAfterPass = -1;
    private int screenAfterPass = -1;

    internal InterfaceSystem(GameHost host)
    {
        this.host = host;
        layout = new InterfaceLayout();
        pointers = new PointerDispatcher(layout);
    }

    /// <summary>How far in pixels a pressed pointer must move before it counts as a drag.</summary>
    public float DragThreshold
    {
        get => pointers.DragThreshold;
        set => pointers.DragThreshold = Math.Max(0f, value);
    }

    /// <summary>Canvases awake in the scene, active or not.</summary>
    public int CanvasCount => layout.CanvasCount;

    /// <summary>
    /// The topmost graphic under <paramref name="screenPoint"/> (pixels, lower-left origin) that stops
    /// the pointer, as of the last layout; see <see cref="UpdateLayout"/> after building in mid-frame.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint) => layout.Raycast(screenPoint);

    /// <summary>
    /// Whether a press at <paramref name="screenPoint"/> (pixels, lower-left origin) would reach a
    /// button or another press or click handler, as of the last layout.
    /// </summary>
    public bool IsPressable(Vector2 screenPoint)
    {
        var hit = layout.Raycast(screenPoint)?.GameObject;
        return PointerRouting.FindHandler(hit, PointerEventKind.Click) is not null || PointerRouting.FindHandler(hit, PointerEventKind.Down) is not null;
    }

    /// <summary>
    /// Writes the screen point (pixels, lower-left origin) at the middle of every graphic a press
    /// would reach a handler through — buttons, steering halves, drag areas — into
    /// <paramref name="points"/>, as of the last layout, back to front. A point may be covered by
    /// something drawn over it; a press there lands on whatever is on top, as a player's would.
    /// </summary>
    /// <returns>How many points were written (at most the span's length).</returns>
    public int CopyPressablePoints(Span<Vector2> points) => layout.CopyPressablePoints(points);

    /// <summary>Lays the canvases out now, as the frame does at its start and end.</summary>
    public void UpdateLayout() => RunMovingPass();

    /// <summary>
    /// Clicks the button of the active object named <paramref name="objectName"/>, as a press would.
    /// </summary>
    /// <returns>True if such an object with a button was found and the button was interactable.</returns>
    public bool InvokeButton(string objectName) => host.Find(objectName)?.GetComponent<Button>() is { } button && button.Click();

    /// <summary>
    /// Lays the canvases out as they are now and shows every visible graphic to
    /// <paramref name="visitor"/>, back to front. It moves no transforms; geometry that changed since
    /// the last layout is rebuilt first.
    /// </summary>
    public void VisitDrawList(IUiDrawVisitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        layout.Run(moveTransforms: false, visitor);
    }

    void IFrameSystem.OnFrameStart(GameHost frameHost)
    {
        // The last frame's late pass left everything placed. Only what ran since — end-of-frame
        // routines, destructions, a scene load, a resize, code between frames — can have moved an
        // element; when nothing did, that pass stands and the walk is saved.
        if (frameHost.LayoutEpoch != epochAfterPass || frameHost.Screen.Version != screenAfterPass)
            RunMovingPass();
        pointers.Dispatch(frameHost.Input);
    }

    void IFrameSystem.OnFrameLate(GameHost frameHost) => RunMovingPass();

    internal void Register(Canvas canvas)
    {
        layout.Register(canvas);
        host.LayoutEpoch++;
    }

    internal void Unregister(Canvas canvas)
    {
        layout.Unregister(canvas);
        host.LayoutEpoch++;
    }

    private void RunMovingPass()
    {
        layout.Run(moveTransforms: true, null);
        // The pass's own write-backs count as changes; what it leaves is the placed state.
        epochAfterPass = host.LayoutEpoch;
        screenAfterPass = host.Screen.Version;
    }

    internal ButtonState StateOf(Button button)
    {
        if (!button.IsInteractable())
            return ButtonState.Disabled;
        var (hovered, pressedOver) = pointers.StateOf(button.GameObject);
        return pressedOver ? ButtonState.Pressed : hovered ? ButtonState.Highlighted : ButtonState.Normal;
    }
}
