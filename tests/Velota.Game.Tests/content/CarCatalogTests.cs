/*
 * Guards the rules that the car catalog's hand-tuned data has to keep: car count and names, rising
 * speed per level, the starter's place at the bottom, agreement of the picker's bars with the
 * tuning, and valid paints. The tests read the static catalog and compare cars with each other, so
 * a new or retuned car is checked against the whole list. Real top speed is taken as maxSpeed
 * times a factor per level, through TopSpeed.
 */
using Velota.Game.Content;
using Velota.Game.Core;

namespace Velota.Game.Tests.Content;

public sealed class CarCatalogTests
{
    /// <summary>
    /// The factors fall with the level, so maxSpeed has to rise to make up for it: by more than
    /// 0.92 / 0.87, about 5.7%, from level 0 to 1, and by about 6.1% from level 1 to 2.
    /// </summary>
    private static readonly float[] LevelFactors = [0.92f, 0.87f, 0.82f];

    private static IReadOnlyList<CarSetup> Setups => CarCatalog.Setups;

    [Fact]
    public void There_are_twenty_cars_with_distinct_names_that_can_follow_a_record_key()
    {
        Assert.Equal(20, Setups.Count);
        Assert.All(Setups, car => Assert.Matches("^[A-Za-z0-9]+$", car.name));
        // Names that differ only in case count as the same.
        Assert.Equal(20, Setups.Select(car => car.name).Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void Every_car_has_three_levels_of_positive_tuning_and_each_level_is_faster_than_the_last()
    {
        Assert.All(Setups, car =>
        {
            // A fourth record lets the run come back round to level 0; it repeats level 0's tuning.
            Assert.Equal(4, car.difficultyLevels.Count);
            Assert.Equal(car.difficultyLevels[0], car.difficultyLevels[3]);
            Assert.All(car.difficultyLevels, level => Assert.True(
                level.maxSpeed > 0 && level.acceleration > 0 && level.grip > 0 && level.turningSpeed > 0 && level.turningResponse > 0,
                $"{car.name} has a tuning value that is not positive"));
            // Stops before the fourth record, which equals level 0 and so would fail as slower
            // than level 2.
            for (var level = 1; level < 3; level++)
            {
                Assert.True(
                    TopSpeed(car, level) > TopSpeed(car, level - 1),
                    $"{car.name} is not faster at level {level} than at level {level - 1}");
            }
            Assert.InRange(car.multiplier, 1f, 2f);
            Assert.InRange(car.bodyLean, 0.5f, 1.5f);
        });
    }

    [Fact]
    public void The_starter_is_the_slowest_car_with_the_most_grip_and_the_lowest_multiplier()
    {
        var starter = Setups[0];
        foreach (var car in Setups.Skip(1))
        {
            // Speed must be strictly higher than the starter's, while grip and multiplier may tie
            // with it.
            Assert.True(TopSpeed(car, 0) > TopSpeed(starter, 0), $"{car.name} is not faster than the starter");
            Assert.True(car.difficultyLevels[0].grip <= starter.difficultyLevels[0].grip, $"{car.name} grips better than the starter");
            Assert.True(car.multiplier >= starter.multiplier, $"{car.name} scores less than the starter");
        }
    }

    [Fact]
    public void The_picker_stats_follow_the_level_0_tuning()
    {
        // The order must match the bars in stats, since the same index reads both.
        Func<Difficulty, float>[] tuned = [d => d.maxSpeed, d => d.acceleration, d => d.grip, d => d.turningSpeed];
        Assert.Equal(20, CarCatalog.Stats.Count);
        Assert.All(CarCatalog.Stats, stat => Assert.All(stat.stats, level => Assert.InRange(level, 1, 10)));
        for (var bar = 0; bar < tuned.Length; bar++)
        {
            foreach (var (a, b) in Pairs())
            {
                var tunedHigher = tuned[bar](Setups[a].difficultyLevels[0]) > tuned[bar](Setups[b].difficultyLevels[0]);
                // Only a reversed order fails; bars of 1 to 10 are coarse, so cars with different
                // tuning may share a value. The check looks one way, which is why Pairs yields
                // both (a, b) and (b, a), 380 pairs in all.
                Assert.False(
                    tunedHigher && CarCatalog.Stats[a].stats[bar] < CarCatalog.Stats[b].stats[bar],
                    $"stat bar {bar} shows {Setups[a].name} below {Setups[b].name} though it is tuned higher");
            }
        }
    }

    [Fact]
    public void Every_car_offers_one_to_four_paints_with_swatches_and_the_police_cars_only_their_livery()
    {
        var colors = CarPaints.CreateCarColors();

        Assert.Equal(20, colors.Length);
        Assert.All(colors, paints =>
        {
            Assert.InRange(paints.colorIndexes.Length, 1, 4);
            Assert.Equal(paints.colorIndexes.Length, paints.unlocked.Length);
            // Only the first paint starts unlocked: three paints must give true, false, false.
            Assert.Equal([true, .. new bool[paints.unlocked.Length - 1]], paints.unlocked);
            Assert.All(paints.colorIndexes, number => Assert.InRange(number, 0, CarPaints.Swatches.Count - 1));
            Assert.Equal(paints.colorIndexes.Length, paints.colorIndexes.Distinct().Count());
        });
        Assert.All(new[] { 4, 16, 17 }, police => Assert.Equal([CarPaints.PoliceLivery], colors[police].colorIndexes));
        // Each call must build new arrays, or unlocking a paint in one set would show up in
        // another.
        Assert.NotSame(colors[0].unlocked, CarPaints.CreateCarColors()[0].unlocked);
    }

    private static float TopSpeed(CarSetup car, int level) => LevelFactors[level] * car.difficultyLevels[level].maxSpeed;

    private static IEnumerable<(int, int)> Pairs() =>
        from a in Enumerable.Range(0, 20) from b in Enumerable.Range(0, 20) where a != b select (a, b);
}
