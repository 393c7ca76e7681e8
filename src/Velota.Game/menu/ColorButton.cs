using Velota.Game.Progress;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>One paint swatch of the car picker: its colour, its lock, and choosing its paint when pressed.</summary>
public sealed class ColorButton : Behaviour
{
    /// <summary>The swatch.</summary>
    public UILeanedRect? colorImg;

    /// <summary>The lock shown over a paint not owned.</summary>
    public GameObject? lockImg;

    /// <summary>Whether the paint is not owned.</summary>
    public bool colorLocked = true;

    /// <summary>Shows <paramref name="color"/>, locked or not.</summary>
    public void ChangeColor(Color color, bool locked)
    {
        if (colorImg is not null)
            colorImg.Color = color;
        lockImg?.SetActive(locked);
        colorLocked = locked;
    }

    /// <summary>Chooses paint slot <paramref name="colorIndex"/> for the current car, owned or not.</summary>
    public void ChangeCarColor(int colorIndex)
    {
        if (CarsManager.Instance is not { } cars || CarColorManager.Instance is not { } paints)
            return;
        var car = cars.GetCurrentCarIndex();
        if (!paints.CarHasColor(car, colorIndex))
            return;
        MenuCarMaterials.Instance?.SetCarColor(car, colorIndex);
        cars.ChangeCarColor(paints.GetCarColors(car)[colorIndex]);
        paints.SetCarColorIndex(car, colorIndex);
        CarTweener.Instance?.CarColorLocked();
    }
}
