using Velota.Game.Core;

namespace Velota.Game.Content;

/// <summary>
/// The twenty cars in car-index order, where a designer tunes them. Each row holds the name, the
/// score multiplier, the body lean, the picker's stat levels (speed, acceleration, grip,
/// steering; 1 to 10, following the level-0 tuning) and one tuning record per difficulty level.
/// A level is faster than the one before only if its maxSpeed grows by more than the run's level
/// factor shrinks (0.92, 0.87, 0.82). maxSpeed × 513 is the speed shown at level 0: car 0 stays
/// under the 110 at which a police patrol sets off at every level, the dearer cars pass it. Records
/// are saved under the names, so a released name never changes.
/// A run's level goes 0, 1, 2 and back to 0 at each stage rocket only while a car has a record past
/// level 2, so every car carries a fourth: the level-0 record again, where the run comes back round
/// to. It is never applied; the three levels above are the car.
/// </summary>
public static class CarCatalog
{
    /// <summary>Every car, indexed by car index.</summary>
    public static IReadOnlyList<CarEntry> Cars { get; } =
    [
        // 0: the starter: slow, sure-footed, hard to spin. It steers gently and its body keeps up
        // with the wheel, so a newcomer's one-second hold of a key turns it some 17 degrees and no
        // further once let go; the cars a first run or two can buy (1, 5, 6) steer the same way.
        Car("Pebble", multiplier: 1.0f, bodyLean: 1.0f, stats: [2, 2, 9, 1],
            Level(maxSpeed: 0.1714f, acceleration: 0.018f, grip: 8.0f, turningSpeed: 26f, turningResponse: 30f),
            Level(maxSpeed: 0.1908f, acceleration: 0.0195f, grip: 7.8f, turningSpeed: 28f, turningResponse: 30f),
            Level(maxSpeed: 0.2129f, acceleration: 0.021f, grip: 7.5f, turningSpeed: 30f, turningResponse: 30f)),
        // 1: a light beach buggy
        Car("Sandhopper", multiplier: 1.1f, bodyLean: 1.2f, stats: [3, 3, 7, 2],
            Level(maxSpeed: 0.19f, acceleration: 0.0198f, grip: 7.4f, turningSpeed: 28f, turningResponse: 30f),
            Level(maxSpeed: 0.213f, acceleration: 0.0213f, grip: 7.2f, turningSpeed: 30f, turningResponse: 30f),
            Level(maxSpeed: 0.2361f, acceleration: 0.0231f, grip: 7.0f, turningSpeed: 32f, turningResponse: 30f)),
        // 2: a farm pickup, fast on the straight but heavy
        Car("Tumbleweed", multiplier: 1.3f, bodyLean: 1.4f, stats: [5, 2, 5, 2],
            Level(maxSpeed: 0.2179f, acceleration: 0.0186f, grip: 6.8f, turningSpeed: 190f, turningResponse: 5f),
            Level(maxSpeed: 0.2451f, acceleration: 0.0201f, grip: 6.6f, turningSpeed: 194f, turningResponse: 5f),
            Level(maxSpeed: 0.2693f, acceleration: 0.0216f, grip: 6.4f, turningSpeed: 198f, turningResponse: 5f)),
        // 3: a low night-blue coupe
        Car("Nightjar", multiplier: 1.6f, bodyLean: 0.7f, stats: [7, 7, 4, 8],
            Level(maxSpeed: 0.255f, acceleration: 0.024f, grip: 6.6f, turningSpeed: 225f, turningResponse: 6.5f),
            Level(maxSpeed: 0.2869f, acceleration: 0.0258f, grip: 6.4f, turningSpeed: 230f, turningResponse: 6.5f),
            Level(maxSpeed: 0.3156f, acceleration: 0.0279f, grip: 6.2f, turningSpeed: 234f, turningResponse: 6.5f)),
        // 4: police cruiser, earned with 200 treats
        Car("Deputy", multiplier: 1.5f, bodyLean: 0.9f, stats: [6, 5, 6, 6],
            Level(maxSpeed: 0.2365f, acceleration: 0.0222f, grip: 7.0f, turningSpeed: 215f, turningResponse: 6f),
            Level(maxSpeed: 0.2645f, acceleration: 0.024f, grip: 6.8f, turningSpeed: 219f, turningResponse: 6f),
            Level(maxSpeed: 0.2925f, acceleration: 0.0258f, grip: 6.6f, turningSpeed: 224f, turningResponse: 6f)),
        // 5: a rally hatch
        Car("Dustrunner", multiplier: 1.15f, bodyLean: 1.1f, stats: [3, 4, 6, 1],
            Level(maxSpeed: 0.1993f, acceleration: 0.0204f, grip: 7.2f, turningSpeed: 27f, turningResponse: 30f),
            Level(maxSpeed: 0.2227f, acceleration: 0.0219f, grip: 7.0f, turningSpeed: 29f, turningResponse: 30f),
            Level(maxSpeed: 0.2462f, acceleration: 0.0237f, grip: 6.8f, turningSpeed: 31f, turningResponse: 30f)),
        // 6: a little bakery van
        Car("Biscuit", multiplier: 1.15f, bodyLean: 1.3f, stats: [2, 3, 9, 1],
            Level(maxSpeed: 0.1807f, acceleration: 0.0192f, grip: 7.8f, turningSpeed: 27f, turningResponse: 30f),
            Level(maxSpeed: 0.2033f, acceleration: 0.0207f, grip: 7.6f, turningSpeed: 29f, turningResponse: 30f),
            Level(maxSpeed: 0.2231f, acceleration: 0.0222f, grip: 7.3f, turningSpeed: 31f, turningResponse: 30f)),
        // 7: a loud muscle car that slides
        Car("Thunderhoof", multiplier: 1.6f, bodyLean: 1.0f, stats: [8, 8, 2, 4],
            Level(maxSpeed: 0.2643f, acceleration: 0.0252f, grip: 6.0f, turningSpeed: 200f, turningResponse: 5f),
            Level(maxSpeed: 0.2966f, acceleration: 0.0273f, grip: 5.8f, turningSpeed: 204f, turningResponse: 5f),
            Level(maxSpeed: 0.3288f, acceleration: 0.0291f, grip: 5.6f, turningSpeed: 208f, turningResponse: 5f)),
        // 8: an estate car for the snow
        Car("Glacier", multiplier: 1.35f, bodyLean: 1.0f, stats: [5, 3, 8, 5],
            Level(maxSpeed: 0.2179f, acceleration: 0.0198f, grip: 7.6f, turningSpeed: 205f, turningResponse: 5.5f),
            Level(maxSpeed: 0.2451f, acceleration: 0.0213f, grip: 7.4f, turningSpeed: 209f, turningResponse: 5.5f),
            Level(maxSpeed: 0.2693f, acceleration: 0.0231f, grip: 7.1f, turningSpeed: 213f, turningResponse: 5.5f)),
        // 9: a silver grand tourer
        Car("Quicksilver", multiplier: 1.6f, bodyLean: 0.7f, stats: [7, 6, 5, 8],
            Level(maxSpeed: 0.255f, acceleration: 0.0234f, grip: 6.9f, turningSpeed: 230f, turningResponse: 7f),
            Level(maxSpeed: 0.2869f, acceleration: 0.0252f, grip: 6.7f, turningSpeed: 235f, turningResponse: 7f),
            Level(maxSpeed: 0.3156f, acceleration: 0.027f, grip: 6.5f, turningSpeed: 239f, turningResponse: 7f)),
        // 10: a long-nose truck
        Car("Longhaul", multiplier: 1.45f, bodyLean: 1.5f, stats: [6, 2, 3, 2],
            Level(maxSpeed: 0.2365f, acceleration: 0.018f, grip: 6.4f, turningSpeed: 185f, turningResponse: 4.5f),
            Level(maxSpeed: 0.2645f, acceleration: 0.0195f, grip: 6.2f, turningSpeed: 189f, turningResponse: 4.5f),
            Level(maxSpeed: 0.2925f, acceleration: 0.021f, grip: 6.0f, turningSpeed: 192f, turningResponse: 4.5f)),
        // 11: a tiny city car that turns on a coin
        Car("Mosquito", multiplier: 1.25f, bodyLean: 0.9f, stats: [4, 6, 6, 8],
            Level(maxSpeed: 0.2086f, acceleration: 0.0228f, grip: 7.2f, turningSpeed: 225f, turningResponse: 7f),
            Level(maxSpeed: 0.2324f, acceleration: 0.0246f, grip: 7.0f, turningSpeed: 230f, turningResponse: 7f),
            Level(maxSpeed: 0.2592f, acceleration: 0.0264f, grip: 6.8f, turningSpeed: 234f, turningResponse: 7f)),
        // 12: a round electric runabout
        Car("Peapod", multiplier: 1.25f, bodyLean: 1.1f, stats: [4, 4, 8, 6],
            Level(maxSpeed: 0.2039f, acceleration: 0.021f, grip: 7.6f, turningSpeed: 215f, turningResponse: 6.5f),
            Level(maxSpeed: 0.2276f, acceleration: 0.0228f, grip: 7.4f, turningSpeed: 219f, turningResponse: 6.5f),
            Level(maxSpeed: 0.2542f, acceleration: 0.0243f, grip: 7.1f, turningSpeed: 224f, turningResponse: 6.5f)),
        // 13: a wedge-shaped sports car
        Car("Lynxette", multiplier: 1.6f, bodyLean: 0.8f, stats: [7, 7, 5, 7],
            Level(maxSpeed: 0.2597f, acceleration: 0.0246f, grip: 6.8f, turningSpeed: 220f, turningResponse: 6.5f),
            Level(maxSpeed: 0.2917f, acceleration: 0.0267f, grip: 6.6f, turningSpeed: 224f, turningResponse: 6.5f),
            Level(maxSpeed: 0.3206f, acceleration: 0.0285f, grip: 6.4f, turningSpeed: 229f, turningResponse: 6.5f)),
        // 14: a convertible
        Car("Sunchaser", multiplier: 1.45f, bodyLean: 0.9f, stats: [6, 5, 5, 6],
            Level(maxSpeed: 0.2411f, acceleration: 0.0222f, grip: 6.8f, turningSpeed: 215f, turningResponse: 6f),
            Level(maxSpeed: 0.2693f, acceleration: 0.024f, grip: 6.6f, turningSpeed: 219f, turningResponse: 6f),
            Level(maxSpeed: 0.2975f, acceleration: 0.0258f, grip: 6.4f, turningSpeed: 224f, turningResponse: 6f)),
        // 15: a square family wagon
        Car("Brickwagon", multiplier: 1.45f, bodyLean: 1.3f, stats: [6, 3, 7, 3],
            Level(maxSpeed: 0.2318f, acceleration: 0.0192f, grip: 7.4f, turningSpeed: 195f, turningResponse: 5f),
            Level(maxSpeed: 0.2596f, acceleration: 0.0207f, grip: 7.2f, turningSpeed: 199f, turningResponse: 5f),
            Level(maxSpeed: 0.2874f, acceleration: 0.0222f, grip: 7.0f, turningSpeed: 203f, turningResponse: 5f)),
        // 16: police pursuit car, earned with 600 treats
        Car("Sheriff", multiplier: 1.8f, bodyLean: 0.8f, stats: [8, 8, 6, 8],
            Level(maxSpeed: 0.2736f, acceleration: 0.0258f, grip: 7.0f, turningSpeed: 225f, turningResponse: 6.5f),
            Level(maxSpeed: 0.3062f, acceleration: 0.0279f, grip: 6.8f, turningSpeed: 230f, turningResponse: 6.5f),
            Level(maxSpeed: 0.3388f, acceleration: 0.03f, grip: 6.6f, turningSpeed: 234f, turningResponse: 6.5f)),
        // 17: police sedan, earned with 400 treats
        Car("Marshal", multiplier: 1.65f, bodyLean: 0.85f, stats: [7, 7, 6, 7],
            Level(maxSpeed: 0.255f, acceleration: 0.024f, grip: 7.0f, turningSpeed: 220f, turningResponse: 6.5f),
            Level(maxSpeed: 0.2869f, acceleration: 0.0258f, grip: 6.8f, turningSpeed: 224f, turningResponse: 6.5f),
            Level(maxSpeed: 0.3156f, acceleration: 0.0279f, grip: 6.6f, turningSpeed: 229f, turningResponse: 6.5f)),
        // 18: a hay truck
        Car("Hayrider", multiplier: 1.2f, bodyLean: 1.5f, stats: [4, 2, 6, 2],
            Level(maxSpeed: 0.2086f, acceleration: 0.0186f, grip: 7.0f, turningSpeed: 190f, turningResponse: 5f),
            Level(maxSpeed: 0.2324f, acceleration: 0.0201f, grip: 6.8f, turningSpeed: 194f, turningResponse: 5f),
            Level(maxSpeed: 0.2592f, acceleration: 0.0216f, grip: 6.6f, turningSpeed: 198f, turningResponse: 5f)),
        // 19: the fastest car of all
        Car("Meteorite", multiplier: 2.0f, bodyLean: 0.6f, stats: [9, 9, 6, 9],
            Level(maxSpeed: 0.2922f, acceleration: 0.027f, grip: 7.2f, turningSpeed: 235f, turningResponse: 7.5f),
            Level(maxSpeed: 0.3287f, acceleration: 0.0291f, grip: 7.0f, turningSpeed: 240f, turningResponse: 7.5f),
            Level(maxSpeed: 0.3619f, acceleration: 0.0312f, grip: 6.8f, turningSpeed: 244f, turningResponse: 7.5f)),
    ];

    /// <summary>The setups in car-index order, for the cars manager.</summary>
    public static IReadOnlyList<CarSetup> Setups { get; } = [.. Cars.Select(car => car.Setup)];

    /// <summary>The picker's stat levels in car-index order.</summary>
    public static IReadOnlyList<CarStat> Stats { get; } = [.. Cars.Select(car => car.Stat)];

    private static CarEntry Car(string name, float multiplier, float bodyLean, int[] stats, Difficulty level0, Difficulty level1, Difficulty level2) =>
        new(new CarSetup { name = name, difficultyLevels = [level0, level1, level2, level0], multiplier = multiplier, bodyLean = bodyLean }, new CarStat(stats));

    private static Difficulty Level(float maxSpeed, float acceleration, float grip, float turningSpeed, float turningResponse) =>
        new()
        {
            maxSpeed = maxSpeed,
            acceleration = acceleration,
            grip = grip,
            turningSpeed = turningSpeed,
            turningResponse = turningResponse,
        };
}
