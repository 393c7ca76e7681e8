namespace Velota.Host.Interface;

/// <summary>
/// A component that hears when a pointer goes down on it. Events go to the first object, from the graphic under the
/// pointer up through its parents, that has a live component handling them.
/// </summary>
public interface IPointerDownHandler
{
    /// <summary>Called when a pointer goes down on it.</summary>
    void OnPointerDown(PointerEventData pointer);
}
