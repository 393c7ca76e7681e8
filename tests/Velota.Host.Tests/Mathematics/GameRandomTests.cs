/*
 * Checks the seeded random generator from raw output up to shaped samples. Exact tests compare
 * sequences with known numbers or with a second generator given the same seed. Statistical tests
 * draw many values and accept a band around the expected result; their seeds are fixed, so a given
 * implementation passes or fails the same way on every run. Each draw advances the generator's
 * state, so adding, removing or reordering draws changes the values that follow.
 */
using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Tests.Mathematics;

public class GameRandomTests
{
    [Theory]
    // Reference outputs of xoshiro128** seeded by two splitmix64 outputs, computed independently.
    [InlineData(0, 3737715805u, 2584255861u, 2876756834u, 3286328325u)]
    [InlineData(12345, 2314518269u, 2498321016u, 2055377852u, 4042509560u)]
    [InlineData(-7, 1690931590u, 1517505129u, 510260159u, 1633849493u)]
    public void Raw_output_matches_the_reference_generator(int seed, uint first, uint second, uint third, uint fourth)
    {
        var random = new GameRandom(seed);
        // Array elements are evaluated from left to right, so the four calls match the expected
        // outputs in order.
        Assert.Equal(new[] { first, second, third, fourth },
            new[] { random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt() });
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_restarts_it()
    {
        var a = new GameRandom(99);
        var b = new GameRandom(99);
        var other = new GameRandom(100);
        var firstRun = new float[50];
        int differences = 0;
        for (int i = 0; i < firstRun.Length; i++)
        {
            firstRun[i] = a.Value;
            Assert.Equal(firstRun[i], b.Value);
            // The other generator is drawn once per round to stay in step. Few matches are
            // tolerated: at least 46 of the 50 draws must differ.
            if (other.Value != firstRun[i])
                differences++;
        }
        Assert.True(differences > 45, $"seeds 99 and 100 agreed on {50 - differences} of 50 draws");

        // The generator is 50 draws in by now, so matching the first run again shows that
        // reseeding discards all progress.
        a.Reseed(99);
        Assert.Equal(99, a.Seed);
        for (int i = 0; i < firstRun.Length; i++)
            Assert.Equal(firstRun[i], a.Value);

        a.Reseed(-5);
        Assert.Equal(-5, a.Seed);
        Assert.Equal(new GameRandom(-5).Range(0, 1000), a.Range(0, 1000));
    }

    /// <summary>
    /// [5, 6) holds a single value, which is both bottom and top. The last case spans 2³² − 1
    /// values, more than an int can count, so it catches overflow in the width calculation.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_range_reaches_its_lower_bound_and_never_its_upper(int min, int max)
    {
        var random = new GameRandom(7);
        bool sawMin = false, sawTop = false;
        for (int i = 0; i < 20000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            sawMin |= value == min;
            sawTop |= value == max - 1;
        }
        // Only narrow ranges can be expected to show both ends in 20000 draws. Without the cast,
        // the widest case would wrap to −1, pass as narrow and wrongly demand both ends.
        if ((long)max - min <= 100)
            Assert.True(sawMin && sawTop, $"[{min}, {max}) never produced {(sawMin ? max - 1 : min)}");
    }

    [Fact]
    public void An_empty_integer_range_gives_its_lower_bound()
    {
        var random = new GameRandom(1);
        Assert.Equal(4, random.Range(4, 4));
        // Reversed bounds count as empty too: the first argument comes back and nothing is thrown.
        Assert.Equal(4, random.Range(4, 2));
    }

    [Fact]
    public void Float_values_stay_within_both_inclusive_bounds()
    {
        var random = new GameRandom(3);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 100000; i++)
        {
            float value = random.Value;
            Assert.InRange(value, 0f, 1f);
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);

            Assert.InRange(random.Range(-0.1f, 0.3f), -0.1f, 0.3f);
            // Unlike integer ranges, reversed float bounds still span the values between them.
            Assert.InRange(random.Range(2f, -2f), -2f, 2f);
        }
        // About 10 of 100000 even draws should fall within 0.0001 of each end, so missing either
        // one points to a generator that does not cover the whole range.
        Assert.True(lowest < 1e-4f && highest > 1f - 1e-4f, $"values only spanned [{lowest}, {highest}]");
        Assert.Equal(1.5f, random.Range(1.5f, 1.5f));
    }

    [Fact]
    public void Integer_draws_are_roughly_uniform()
    {
        // Chi-square with 9 degrees of freedom: 27.9 is the 0.1% critical value.
        const int buckets = 10, draws = 100000;
        var random = new GameRandom(42);
        var counts = new int[buckets];
        for (int i = 0; i < draws; i++)
            counts[random.Range(0, buckets)]++;

        // Each bucket expects 10000. One that is off by 100 adds 100² / 10000 = 1 to the sum, and
        // one off by 600 adds 36 and fails the test alone.
        double expected = draws / (double)buckets, chiSquare = 0;
        foreach (int count in counts)
            chiSquare += (count - expected) * (count - expected) / expected;
        Assert.True(chiSquare < 27.9, $"chi-square {chiSquare:F1} for counts {string.Join(", ", counts)}");
    }

    [Fact]
    public void Even_chance_and_float_mean_are_balanced()
    {
        var random = new GameRandom(11);
        int heads = 0;
        double sum = 0;
        const int draws = 100000;
        for (int i = 0; i < draws; i++)
        {
            if (random.EvenChance())
                heads++;
            sum += random.Value;
        }
        // Both are about five standard deviations wide.
        Assert.InRange(heads, 49200, 50800);
        Assert.InRange(sum / draws, 0.495, 0.505);
    }

    [Fact]
    public void Geometric_samples_land_where_promised_and_spread_evenly()
    {
        var random = new GameRandom(5);
        Vector3 sphereSum = Vector3.Zero, surfaceSum = Vector3.Zero;
        int innerHalf = 0;
        const int draws = 20000;
        for (int i = 0; i < draws; i++)
        {
            Vector2 disc = random.InsideUnitCircle();
            // The small excess allows for rounding on points that lie right at the edge.
            Assert.True(disc.Length() <= 1f + 1e-6f, $"circle point {disc} is outside");
            if (disc.Length() < MathF.Sqrt(0.5f))
                innerHalf++;

            Vector3 inside = random.InsideUnitSphere();
            Assert.True(inside.Length() <= 1f + 1e-6f, $"sphere point {inside} is outside");
            sphereSum += inside;

            Vector3 surface = random.OnUnitSphere();
            MathAssert.Near(1f, surface.Length(), 1e-5f, "surface point length");
            surfaceSum += surface;

            // Only a unit quaternion is a pure rotation; how evenly the rotations spread is
            // checked by the next test.
            MathAssert.Near(1f, random.RotationUniform().Length(), 1e-5f, "rotation length");
        }
        // Half the disc's area lies within radius √½; a centre-heavy sampler would put far more there.
        Assert.InRange(innerHalf, draws * 0.47, draws * 0.53);
        // Evenly spread points cancel out, so the mean sits near the centre. Per axis it strays by
        // about 0.003 inside the sphere and 0.004 on its surface, which leaves 0.03 ample room
        // while still showing a lean to one side.
        MathAssert.Near(Vector3.Zero, sphereSum / draws, 0.03f, "mean point inside the sphere");
        MathAssert.Near(Vector3.Zero, surfaceSum / draws, 0.03f, "mean point on the sphere");
    }

    [Fact]
    public void Uniform_rotations_point_forward_evenly()
    {
        var random = new GameRandom(8);
        Vector3 sum = Vector3.Zero;
        const int draws = 20000;
        for (int i = 0; i < draws; i++)
            sum += Rotation.Forward(random.RotationUniform());
        // Turned forward vectors should cancel as well. Unit length alone would not reveal a bias:
        // a sampler stuck on one rotation would pass that check but give a mean of length 1 here.
        MathAssert.Near(Vector3.Zero, sum / draws, 0.03f, "mean forward of uniform rotations");
    }

    [Fact]
    public void Draws_do_not_allocate()
    {
        var random = new GameRandom(1);
        // Some draws are made before measuring, to keep first-use costs out of the count.
        random.Range(0, 10);
        random.Range(0f, 1f);
        random.InsideUnitSphere();
        random.RotationUniform();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Adding up the results and printing the sum keeps the draws from being dropped as unused.
        float sink = 0f;
        for (int i = 0; i < 1000; i++)
        {
            sink += random.Range(0, 10) + random.Range(0f, 1f) + random.Value;
            sink += random.InsideUnitCircle().X + random.InsideUnitSphere().Y + random.OnUnitSphere().Z;
            sink += random.RotationUniform().W + (random.EvenChance() ? 1f : 0f);
        }
        // Read before the assertion, whose message is a new string and would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes allocated by 1000 rounds of draws (sink {sink})");
    }
}
