using Velota.Game.Progress;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// Paints the menu's car bodies: each body's shared material gets the texture of the car's chosen
/// paint. Where the paints have no textures yet, the body is tinted with the paint's swatch colour
/// instead, so the swatch and the body always agree.
/// </summary>
public sealed class MenuCarMaterials : Behaviour
{
    /// <summary>The menu scene's painter.</summary>
    public static MenuCarMaterials? Instance { get; private set; }

    /// <summary>The body of each car index.</summary>
    public MenuCarMaterial[] carMaterials = [];

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Gives every car's body its chosen paint.</summary>
    public void SetCarColors()
    {
        if (CarColorManager.Instance is not { } paints)
            return;
        for (var car = 0; car < carMaterials.Length; car++)
            SetCarColor(car, paints.GetCarColorIndex(car));
    }

    /// <summary>Gives <paramref name="car"/>'s body the paint of slot <paramref name="slot"/>.</summary>
    public void SetCarColor(int car, int slot)
    {
        if (CarColorManager.Instance is not { } paints || car < 0 || car >= carMaterials.Length
            || carMaterials[car]?.rend?.SharedMaterial is not { } material)
            return;
        if (paints.GetCarTex(car, slot) is { } texture)
        {
            material.SetTexture(Material.MainTextureProperty, texture);
            material.Color = Color.White;
        }
        else
        {
            material.SetTexture(Material.MainTextureProperty, null);
            material.Color = paints.GetCarColor(car, slot);
        }
    }
}
