namespace Velota.Host.Interface;

/// <summary>
/// A component that hears when a dragging pointer moves. Events go to the first object, from the graphic under the
/// pointer up through its parents, that has a live component handling them.
/// </summary>
public interface IDragHandler
{
    /// <summary>Called when a dragging pointer moves.</summary>
    void OnDrag(PointerEventData pointer);
}
