using Velota.Game.Core;

namespace Velota.Game.Content;

/// <summary>
/// The twenty cars in car-index order, where a designer tunes them. Each row holds the name, the
/// score multiplier, the body lean, the picker's stat levels (speed, acceleration, grip,
/// steering; 1 to 10, following the level-0 tuning) and one tuning record per difficulty level.
/// A level is faster than the one before only if its maxSpeed grows by more than the run's level
/// factor shrinks (0.92, 0.87, 0.82). Records are saved under the names, so a released name never
/// changes.
/// </summary>
public static class CarCatalog
{
    /// <summary>Every car, indexed by car index.</summary>
    public static IReadOnlyList<CarEntry> Cars { get; } =
    [
        // 0: the starter: slow, sure-footed, hard to spin
        Car("Pebble", multiplier: 1.0f, bodyLean: 1.0f, stats: [2, 2, 9, 4],
            Level(maxSpeed: 0.62f, acceleration: 0.06f, grip: 8.0f, turningSpeed: 200f, turningResponse: 6f),
            Level(maxSpeed: 0.69f, acceleration: 0.065f, grip: 7.8f, turningSpeed: 204f, turningResponse: 6f),
            Level(maxSpeed: 0.77f, acceleration: 0.07f, grip: 7.5f, turningSpeed: 208f, turningResponse: 6f)),
        // 1: a light beach buggy
        Car("Sandhopper", multiplier: 1.1f, bodyLean: 1.2f, stats: [3, 3, 7, 5],
            Level(maxSpeed: 0.66f, acceleration: 0.066f, grip: 7.4f, turningSpeed: 205f, turningResponse: 6f),
            Level(maxSpeed: 0.74f, acceleration: 0.071f, grip: 7.2f, turningSpeed: 209f, turningResponse: 6f),
            Level(maxSpeed: 0.82f, acceleration: 0.077f, grip: 7.0f, turningSpeed: 213f, turningResponse: 6f)),
        // 2: a farm pickup, fast on the straight but heavy
        Car("Tumbleweed", multiplier: 1.3f, bodyLean: 1.4f, stats: [5, 2, 5, 2],
            Level(maxSpeed: 0.72f, acceleration: 0.062f, grip: 6.8f, turningSpeed: 190f, turningResponse: 5f),
            Level(maxSpeed: 0.81f, acceleration: 0.067f, grip: 6.6f, turningSpeed: 194f, turningResponse: 5f),
            Level(maxSpeed: 0.89f, acceleration: 0.072f, grip: 6.4f, turningSpeed: 198f, turningResponse: 5f)),
        // 3: a low night-blue coupe
        Car("Nightjar", multiplier: 1.6f, bodyLean: 0.7f, stats: [7, 7, 4, 8],
            Level(maxSpeed: 0.8f, acceleration: 0.08f, grip: 6.6f, turningSpeed: 225f, turningResponse: 6.5f),
            Level(maxSpeed: 0.9f, acceleration: 0.086f, grip: 6.4f, turningSpeed: 230f, turningResponse: 6.5f),
            Level(maxSpeed: 0.99f, acceleration: 0.093f, grip: 6.2f, turningSpeed: 234f, turningResponse: 6.5f)),
        // 4: police cruiser, earned with 200 treats
        Car("Deputy", multiplier: 1.5f, bodyLean: 0.9f, stats: [6, 5, 6, 6],
            Level(maxSpeed: 0.76f, acceleration: 0.074f, grip: 7.0f, turningSpeed: 215f, turningResponse: 6f),
            Level(maxSpeed: 0.85f, acceleration: 0.08f, grip: 6.8f, turningSpeed: 219f, turningResponse: 6f),
            Level(maxSpeed: 0.94f, acceleration: 0.086f, grip: 6.6f, turningSpeed: 224f, turningResponse: 6f)),
        // 5: a rally hatch
        Car("Dustrunner", multiplier: 1.15f, bodyLean: 1.1f, stats: [3, 4, 6, 6],
            Level(maxSpeed: 0.68f, acceleration: 0.068f, grip: 7.2f, turningSpeed: 210f, turningResponse: 6f),
            Level(maxSpeed: 0.76f, acceleration: 0.073f, grip: 7.0f, turningSpeed: 214f, turningResponse: 6f),
            Level(maxSpeed: 0.84f, acceleration: 0.079f, grip: 6.8f, turningSpeed: 218f, turningResponse: 6f)),
        // 6: a little bakery van
        Car("Biscuit", multiplier: 1.15f, bodyLean: 1.3f, stats: [2, 3, 9, 4],
            Level(maxSpeed: 0.64f, acceleration: 0.064f, grip: 7.8f, turningSpeed: 200f, turningResponse: 5.5f),
            Level(maxSpeed: 0.72f, acceleration: 0.069f, grip: 7.6f, turningSpeed: 204f, turningResponse: 5.5f),
            Level(maxSpeed: 0.79f, acceleration: 0.074f, grip: 7.3f, turningSpeed: 208f, turningResponse: 5.5f)),
        // 7: a loud muscle car that slides
        Car("Thunderhoof", multiplier: 1.6f, bodyLean: 1.0f, stats: [8, 8, 2, 4],
            Level(maxSpeed: 0.82f, acceleration: 0.084f, grip: 6.0f, turningSpeed: 200f, turningResponse: 5f),
            Level(maxSpeed: 0.92f, acceleration: 0.091f, grip: 5.8f, turningSpeed: 204f, turningResponse: 5f),
            Level(maxSpeed: 1.02f, acceleration: 0.097f, grip: 5.6f, turningSpeed: 208f, turningResponse: 5f)),
        // 8: an estate car for the snow
        Car("Glacier", multiplier: 1.35f, bodyLean: 1.0f, stats: [5, 3, 8, 5],
            Level(maxSpeed: 0.72f, acceleration: 0.066f, grip: 7.6f, turningSpeed: 205f, turningResponse: 5.5f),
            Level(maxSpeed: 0.81f, acceleration: 0.071f, grip: 7.4f, turningSpeed: 209f, turningResponse: 5.5f),
            Level(maxSpeed: 0.89f, acceleration: 0.077f, grip: 7.1f, turningSpeed: 213f, turningResponse: 5.5f)),
        // 9: a silver grand tourer
        Car("Quicksilver", multiplier: 1.6f, bodyLean: 0.7f, stats: [7, 6, 5, 8],
            Level(maxSpeed: 0.8f, acceleration: 0.078f, grip: 6.9f, turningSpeed: 230f, turningResponse: 7f),
            Level(maxSpeed: 0.9f, acceleration: 0.084f, grip: 6.7f, turningSpeed: 235f, turningResponse: 7f),
            Level(maxSpeed: 0.99f, acceleration: 0.09f, grip: 6.5f, turningSpeed: 239f, turningResponse: 7f)),
        // 10: a long-nose truck
        Car("Longhaul", multiplier: 1.45f, bodyLean: 1.5f, stats: [6, 2, 3, 2],
            Level(maxSpeed: 0.76f, acceleration: 0.06f, grip: 6.4f, turningSpeed: 185f, turningResponse: 4.5f),
            Level(maxSpeed: 0.85f, acceleration: 0.065f, grip: 6.2f, turningSpeed: 189f, turningResponse: 4.5f),
            Level(maxSpeed: 0.94f, acceleration: 0.07f, grip: 6.0f, turningSpeed: 192f, turningResponse: 4.5f)),
        // 11: a tiny city car that turns on a coin
        Car("Mosquito", multiplier: 1.25f, bodyLean: 0.9f, stats: [4, 6, 6, 8],
            Level(maxSpeed: 0.7f, acceleration: 0.076f, grip: 7.2f, turningSpeed: 225f, turningResponse: 7f),
            Level(maxSpeed: 0.78f, acceleration: 0.082f, grip: 7.0f, turningSpeed: 230f, turningResponse: 7f),
            Level(maxSpeed: 0.87f, acceleration: 0.088f, grip: 6.8f, turningSpeed: 234f, turningResponse: 7f)),
        // 12: a round electric runabout
        Car("Peapod", multiplier: 1.25f, bodyLean: 1.1f, stats: [4, 4, 8, 6],
            Level(maxSpeed: 0.69f, acceleration: 0.07f, grip: 7.6f, turningSpeed: 215f, turningResponse: 6.5f),
            Level(maxSpeed: 0.77f, acceleration: 0.076f, grip: 7.4f, turningSpeed: 219f, turningResponse: 6.5f),
            Level(maxSpeed: 0.86f, acceleration: 0.081f, grip: 7.1f, turningSpeed: 224f, turningResponse: 6.5f)),
        // 13: a wedge-shaped sports car
        Car("Lynxette", multiplier: 1.6f, bodyLean: 0.8f, stats: [7, 7, 5, 7],
            Level(maxSpeed: 0.81f, acceleration: 0.082f, grip: 6.8f, turningSpeed: 220f, turningResponse: 6.5f),
            Level(maxSpeed: 0.91f, acceleration: 0.089f, grip: 6.6f, turningSpeed: 224f, turningResponse: 6.5f),
            Level(maxSpeed: 1.0f, acceleration: 0.095f, grip: 6.4f, turningSpeed: 229f, turningResponse: 6.5f)),
        // 14: a convertible
        Car("Sunchaser", multiplier: 1.45f, bodyLean: 0.9f, stats: [6, 5, 5, 6],
            Level(maxSpeed: 0.77f, acceleration: 0.074f, grip: 6.8f, turningSpeed: 215f, turningResponse: 6f),
            Level(maxSpeed: 0.86f, acceleration: 0.08f, grip: 6.6f, turningSpeed: 219f, turningResponse: 6f),
            Level(maxSpeed: 0.95f, acceleration: 0.086f, grip: 6.4f, turningSpeed: 224f, turningResponse: 6f)),
        // 15: a square family wagon
        Car("Brickwagon", multiplier: 1.45f, bodyLean: 1.3f, stats: [6, 3, 7, 3],
            Level(maxSpeed: 0.75f, acceleration: 0.064f, grip: 7.4f, turningSpeed: 195f, turningResponse: 5f),
            Level(maxSpeed: 0.84f, acceleration: 0.069f, grip: 7.2f, turningSpeed: 199f, turningResponse: 5f),
            Level(maxSpeed: 0.93f, acceleration: 0.074f, grip: 7.0f, turningSpeed: 203f, turningResponse: 5f)),
        // 16: police pursuit car, earned with 600 treats
        Car("Sheriff", multiplier: 1.8f, bodyLean: 0.8f, stats: [8, 8, 6, 8],
            Level(maxSpeed: 0.84f, acceleration: 0.086f, grip: 7.0f, turningSpeed: 225f, turningResponse: 6.5f),
            Level(maxSpeed: 0.94f, acceleration: 0.093f, grip: 6.8f, turningSpeed: 230f, turningResponse: 6.5f),
            Level(maxSpeed: 1.04f, acceleration: 0.1f, grip: 6.6f, turningSpeed: 234f, turningResponse: 6.5f)),
        // 17: police sedan, earned with 400 treats
        Car("Marshal", multiplier: 1.65f, bodyLean: 0.85f, stats: [7, 7, 6, 7],
            Level(maxSpeed: 0.8f, acceleration: 0.08f, grip: 7.0f, turningSpeed: 220f, turningResponse: 6.5f),
            Level(maxSpeed: 0.9f, acceleration: 0.086f, grip: 6.8f, turningSpeed: 224f, turningResponse: 6.5f),
            Level(maxSpeed: 0.99f, acceleration: 0.093f, grip: 6.6f, turningSpeed: 229f, turningResponse: 6.5f)),
        // 18: a hay truck
        Car("Hayrider", multiplier: 1.2f, bodyLean: 1.5f, stats: [4, 2, 6, 2],
            Level(maxSpeed: 0.7f, acceleration: 0.062f, grip: 7.0f, turningSpeed: 190f, turningResponse: 5f),
            Level(maxSpeed: 0.78f, acceleration: 0.067f, grip: 6.8f, turningSpeed: 194f, turningResponse: 5f),
            Level(maxSpeed: 0.87f, acceleration: 0.072f, grip: 6.6f, turningSpeed: 198f, turningResponse: 5f)),
        // 19: the fastest car of all
        Car("Meteorite", multiplier: 2.0f, bodyLean: 0.6f, stats: [9, 9, 6, 9],
            Level(maxSpeed: 0.88f, acceleration: 0.09f, grip: 7.2f, turningSpeed: 235f, turningResponse: 7.5f),
            Level(maxSpeed: 0.99f, acceleration: 0.097f, grip: 7.0f, turningSpeed: 240f, turningResponse: 7.5f),
            Level(maxSpeed: 1.09f, acceleration: 0.104f, grip: 6.8f, turningSpeed: 244f, turningResponse: 7.5f)),
    ];

    /// <summary>The setups in car-index order, for the cars manager.</summary>
    public static IReadOnlyList<CarSetup> Setups { get; } = [.. Cars.Select(car => car.Setup)];

    /// <summary>The picker's stat levels in car-index order.</summary>
    public static IReadOnlyList<CarStat> Stats { get; } = [.. Cars.Select(car => car.Stat)];

    private static CarEntry Car(string name, float multiplier, float bodyLean, int[] stats, params Difficulty[] levels) =>
        new(new CarSetup { name = name, difficultyLevels = levels, multiplier = multiplier, bodyLean = bodyLean }, new CarStat(stats));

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
