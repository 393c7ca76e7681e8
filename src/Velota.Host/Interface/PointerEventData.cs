using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// What a pointer (a finger or the mouse) is doing, handed to pointer handlers. One object per
/// pointer is reused from event to event: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer id of the mouse; fingers use their finger ids.</summary>
    public const int MousePointerId = -1;

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The finger id, or <see cref="MousePointerId"/>.</summary>
    public int PointerId { get; internal set; }

    /// <summary>True for a finger, false for the mouse.</summary>
    public bool IsTouch => PointerId != MousePointerId;

    /// <summary>Where the pointer is, in screen pixels from the lower-left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where it went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the pointer-down, if any.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>True once the pointer moved far enough from where it went down to count as a drag.</summary>
    public bool IsDragging { get; internal set; }
}
