using Velota.Game.Progress;
using Velota.Host.Rendering;

namespace Velota.Game.Content;

/// <summary>
/// The paints: the swatch colour of each colour number (the car body takes its paint texture by
/// the same number) and, per car index, the colour numbers of its paint slots, slot 0 first and
/// owned from the start. The police cars come in their livery only.
/// </summary>
public static class CarPaints
{
    /// <summary>Colour number of the police livery.</summary>
    public const int PoliceLivery = 8;

    /// <summary>The swatch colour of each colour number.</summary>
    public static IReadOnlyList<Color> Swatches { get; } =
    [
        Color.FromHex("#c8322d"), // 0 cherry red
        Color.FromHex("#3c8ce6"), // 1 sky blue
        Color.FromHex("#f0c828"), // 2 sun yellow
        Color.FromHex("#46b478"), // 3 mint green
        Color.FromHex("#ebebe6"), // 4 chalk white
        Color.FromHex("#2d2d32"), // 5 coal black
        Color.FromHex("#f07828"), // 6 tangerine
        Color.FromHex("#7d3c8c"), // 7 plum
        Color.FromHex("#1e2a4a"), // 8 police livery
        Color.FromHex("#d2b482"), // 9 sand
    ];

    /// <summary>The colour numbers of each car's paint slots, by car index.</summary>
    public static IReadOnlyList<IReadOnlyList<int>> SlotsPerCar { get; } =
    [
        [0, 1, 2, 3],   // 0 Pebble
        [2, 9, 3],      // 1 Sandhopper
        [9, 0, 5],      // 2 Tumbleweed
        [5, 1, 7, 0],   // 3 Nightjar
        [PoliceLivery], // 4 Deputy
        [6, 4, 1],      // 5 Dustrunner
        [4, 2],         // 6 Biscuit
        [0, 5, 6, 2],   // 7 Thunderhoof
        [4, 1, 5],      // 8 Glacier
        [4, 5, 1, 7],   // 9 Quicksilver
        [1, 0, 9],      // 10 Longhaul
        [2, 3, 6, 7],   // 11 Mosquito
        [3, 4],         // 12 Peapod
        [6, 0, 5, 2],   // 13 Lynxette
        [0, 2, 4, 1],   // 14 Sunchaser
        [9, 3, 4],      // 15 Brickwagon
        [PoliceLivery], // 16 Sheriff
        [PoliceLivery], // 17 Marshal
        [3, 9, 0],      // 18 Hayrider
        [7, 5, 4, 0],   // 19 Meteorite
    ];

    /// <summary>Fresh paint lists with only slot 0 owned; fresh each time, since buying paints changes them.</summary>
    public static CarColor[] CreateCarColors()
    {
        var colors = new CarColor[SlotsPerCar.Count];
        for (var car = 0; car < colors.Length; car++)
        {
            var slots = SlotsPerCar[car];
            var unlocked = new bool[slots.Count];
            unlocked[0] = true;
            colors[car] = new CarColor { colorIndexes = [.. slots], unlocked = unlocked };
        }
        return colors;
    }
}
