namespace Velota.Host.Interface;

/// <summary>
/// A component that hears when the pointer that went down on it is lifted, wherever it is. Events go to the first object, from the graphic under the
/// pointer up through its parents, that has a live component handling them.
/// </summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that went down on it is lifted, wherever it is.</summary>
    void OnPointerUp(PointerEventData pointer);
}
