using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>The privacy panel's check box: its tick lets the accept button be pressed and hides the pointer.</summary>
public sealed class ConsentCheckBox : Behaviour
{
    private bool ticked;

    /// <summary>The tick mark.</summary>
    public GameObject? checkmark;

    /// <summary>The button that can only be pressed once the box is ticked.</summary>
    public Button? acceptButton;

    /// <summary>The pointer that shows where to tick.</summary>
    public GameObject? arrow;

    /// <summary>Whether the box is ticked.</summary>
    public bool IsOn
    {
        get => ticked;
        set
        {
            ticked = value;
            checkmark?.SetActive(value);
            arrow?.SetActive(!value);
            if (acceptButton is not null)
                acceptButton.Interactable = value;
        }
    }

    /// <summary>Ticks or clears the box.</summary>
    public void Toggle() => IsOn = !IsOn;
}
