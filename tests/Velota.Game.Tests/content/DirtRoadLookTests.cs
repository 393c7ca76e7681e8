/*
 * Measures how well the desert's dirt road stands out from its sand, using the materials a booted
 * track really holds. Both colours are turned into luminance, and their contrast ratio must reach
 * 1.5.
 */
using Velota.Game.Road;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Content;

public sealed class DirtRoadLookTests
{
    // Relative luminance of an sRGB colour, as a screen shows it.
    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    /// <summary>
    /// The order of the arguments does not matter. Luminances of 0.40 and 0.25 give 0.45 / 0.30, or
    /// 1.5, right at the limit used below.
    /// </summary>
    private static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    [Fact]
    public void In_the_desert_the_dirt_road_stands_a_clear_step_darker_than_any_of_the_sand_beside_it()
    {
        using var track = TrackScene.Boot(1, drive: false);
        var switchers = MaterialsManager.Instance!.switchers;
        var road = switchers[MaterialsManager.RoadSlot]!.SharedMaterial!;
        var ground = (Texture2D)switchers[MaterialsManager.GroundSlot]!.SharedMaterial!.MainTexture!;
        // Starts above any real luminance, so the first pixel replaces it; the darkest pixel is
        // the sand closest to a darker road.
        var darkestSand = float.MaxValue;
        for (var y = 0; y < ground.Height; y++)
            for (var x = 0; x < ground.Width; x++)
                darkestSand = MathF.Min(darkestSand, Luminance(ground.GetPixel(x, y)));
        var dirt = Luminance(road.GetColor(Material.DirtColorProperty));
        // Both are lit alike, so the step between the flat colours is the step on screen.
        Assert.True(Contrast(dirt, darkestSand) >= 1.5f, $"dirt {dirt:F3} against the darkest sand {darkestSand:F3}: contrast {Contrast(dirt, darkestSand):F2}");
    }
}
