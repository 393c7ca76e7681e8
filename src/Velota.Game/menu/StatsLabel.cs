using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>One stat bar of the car picker: a leaned bar whose width shows a level from 1 to 10.</summary>
public sealed class StatsLabel : Behaviour
{
    /// <summary>The bar's width at level 10.</summary>
    public const float FullWidth = 140f;

    /// <summary>The bar's height.</summary>
    public const float Height = 20f;

    /// <summary>The bar.</summary>
    public UILeanedRect? levelBar;

    /// <summary>Sizes the bar for <paramref name="level"/>; levels below 1 still show a sliver, above 10 a full bar.</summary>
    public void ShowLevel(int level)
    {
        if (levelBar is not null)
            levelBar.RectTransform.SizeDelta = new Vector2(FullWidth * MathX.Clamp(level * 0.1f, 0.1f, 1f), Height);
    }
}
