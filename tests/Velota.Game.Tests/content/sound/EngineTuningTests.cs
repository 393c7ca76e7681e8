using Velota.Game.Content;
using Velota.Game.Content.Sound.Engine;
using Velota.Game.Core;

namespace Velota.Game.Tests.Content.Sound;

public sealed class EngineTuningTests
{
    // On the straight a car holds a little under its cap (steering scrubs some off): the autopilot
    // runs showed 2 to 4 % under it for the starter car, the least clear of the last shift.
    private const float StraightLoss = 0.96f;

    [Fact]
    public void Every_car_starts_in_first_gear_and_cruises_every_level_in_the_last_one_clear_of_the_shift()
    {
        var lastShift = EngineTuning.ShiftPoints[^1];
        var pitch = EngineTuning.GearedPitch();
        foreach (var car in CarCatalog.Setups)
        {
            var gears = EngineTuning.GearSpeedsFor(car);
            float EngineValue(float speed) => (speed - gears[0]) / (gears[1] - gears[0]);

            Assert.Equal(0f, EngineValue(LevelSpeed.StartSpeed));
            var previous = float.MinValue;
            for (var level = 0; level < 3; level++)
            {
                var cruise = LevelSpeed.Cap(car.difficultyLevels[level], level) * LevelSpeed.StepsPerSecond;
                var value = EngineValue(cruise * StraightLoss);
                Assert.True(value > lastShift + 0.05f, $"{car.name} cruises level {level} at engine value {value}, at the last shift ({lastShift})");
                Assert.True(value > previous, $"{car.name}'s engine does not rev higher at level {level}");
                previous = value;
            }
            Assert.Equal(1f, EngineValue(LevelSpeed.TopCruise(car)), 4);
            // A drift adds a tenth to the speed: the last gear revs on rather than running out.
            Assert.True(pitch.Evaluate(EngineValue(LevelSpeed.TopCruise(car) * 1.1f)) > pitch.Evaluate(1f), $"{car.name} runs out of revs drifting");
        }
    }
}
