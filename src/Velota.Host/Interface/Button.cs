using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// Runs <see cref="OnClick"/> when a pointer goes down and up on it, or when invoked by name
/// (<see cref="InterfaceSystem.InvokeButton"/>). It answers only while interactable: its own flag,
/// its object active, and no canvas group above it non-interactable. Its state tints
/// <see cref="TargetGraphic"/> (by default the graphic on its own object) for the renderer.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;

    /// <summary>The actions a click runs, in the order added.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>The button's own on/off switch for presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The tints of the states.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the state tints; set before the button wakes to choose another than its own object's.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic?.TintSource == this)
                targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value is not null)
                value.TintSource = this;
        }
    }

    /// <summary>How the button looks now.</summary>
    public ButtonState State => Host.Interface.StateOf(this);

    /// <summary>Whether a press or an invocation would run the click now.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupState.Of(GameObject).Interactable;

    /// <summary>Runs the click's actions if the button is interactable; a failing action is logged and the rest run.</summary>
    /// <returns>True if the click ran.</returns>
    public bool Click()
    {
        if (!IsInteractable())
            return false;
        OnClick.InvokeReporting(this, nameof(OnClick));
        return true;
    }

    internal Color CurrentTint => Colors.For(State);

    internal override void HandleAwake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        base.HandleAwake();
    }

    // Pressing and pointing only change the look, which the interface reads from its pointers.
    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => Click();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData pointer)
    {
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData pointer)
    {
    }
}
