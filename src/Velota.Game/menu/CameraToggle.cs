using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>The camera switch: flips the follow camera's mode bit, which is not saved, and shows its picture.</summary>
public sealed class CameraToggle : Behaviour
{
    /// <summary>Shows the picture of the mode.</summary>
    public Image? img;

    /// <summary>The pictures of mode 0 (bit clear) and mode 1 (bit set).</summary>
    public Texture[] imgs = [];

    /// <inheritdoc />
    protected override void Start() => Show();

    /// <summary>Flips the mode bit.</summary>
    public void ToggleCamera()
    {
        MenuSwitches.CameraMode.Value = !MenuSwitches.CameraMode.Value;
        Show();
    }

    private void Show()
    {
        var picture = MenuSwitches.CameraMode.Value ? 1 : 0;
        if (img is not null && picture < imgs.Length)
            img.Texture = imgs[picture];
    }
}
