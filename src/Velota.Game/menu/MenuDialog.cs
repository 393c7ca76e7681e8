using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>A dialog of the menu: shown in front of its screen until its own buttons close it.</summary>
public abstract class MenuDialog : Behaviour
{
    /// <summary>Whether the dialog is showing.</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>Shows the dialog.</summary>
    public void Show() => GameObject.SetActive(true);

    /// <summary>Hides the dialog.</summary>
    public void Close() => GameObject.SetActive(false);
}
