namespace Velota.Desktop.Input;

/// <summary>
/// Whether the mouse pointer shows: always in menus; while driving it hides, comes back when the
/// mouse moves, and hides again after a moment of stillness.
/// </summary>
internal sealed class PointerVisibility
{
    /// <summary>Seconds of stillness while driving before the pointer hides again.</summary>
    public const float HideAfterSeconds = 1.5f;

    private float stillSeconds = HideAfterSeconds;

    public bool Visible { get; private set; } = true;

    public void Update(bool driving, bool mouseMoved, float deltaSeconds)
    {
        if (!driving)
        {
            Visible = true;
            stillSeconds = HideAfterSeconds;
            return;
        }
        stillSeconds = mouseMoved ? 0f : stillSeconds + deltaSeconds;
        Visible = stillSeconds < HideAfterSeconds;
    }
}
