namespace Velota.Host.Interface;

/// <summary>
/// A component that hears when a pointer comes over it. Events go to the first object, from the graphic under the
/// pointer up through its parents, that has a live component handling them.
/// </summary>
public interface IPointerEnterHandler
{
    /// <summary>Called when a pointer comes over it.</summary>
    void OnPointerEnter(PointerEventData pointer);
}
