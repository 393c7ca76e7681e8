namespace Velota.Host.Interface;

/// <summary>
/// A component that hears when a pointer leaves it. Events go to the first object, from the graphic under the
/// pointer up through its parents, that has a live component handling them.
/// </summary>
public interface IPointerExitHandler
{
    /// <summary>Called when a pointer leaves it.</summary>
    void OnPointerExit(PointerEventData pointer);
}
