namespace Velota.Host.Interface;

/// <summary>
/// A component that hears when a pointer that went down on it has moved far enough to be a drag. Events go to the first object, from the graphic under the
/// pointer up through its parents, that has a live component handling them.
/// </summary>
public interface IBeginDragHandler
{
    /// <summary>Called when a pointer that went down on it has moved far enough to be a drag.</summary>
    void OnBeginDrag(PointerEventData pointer);
}
