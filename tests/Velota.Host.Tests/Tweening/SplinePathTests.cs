/*
 * Checks that a fraction given to SplinePath means a share of its length, so that equal steps
 * cover equal distances however unevenly the points lie. DistanceAlong measures stretches by
 * adding up short chords between PointAt results, and the tests compare the sums with Length. The
 * others check the ends, the passage through each control point, the direction, and a path without
 * length.
 */
using System.Numerics;
using Velota.Host.Tests.Mathematics;
using Velota.Host.Tweening;

namespace Velota.Host.Tests.Tweening;

public class SplinePathTests
{
    // Segments from 0.2 to 10 units long, with a sharp turn: uneven enough that a path stepping by
    // curve parameter instead of distance would show it at once.
    private static readonly Vector3[] UnevenPolygon =
    [
        new(0, 0, 0), new(1, 0, 0), new(1.2f, 0, 0.2f), new(8, 0, 3), new(8.5f, 0, 9), new(9, 0, 19), new(9, 0, 19),
    ];

    [Theory]
    [InlineData(SplineKind.Centripetal)]
    [InlineData(SplineKind.Uniform)]
    public void Equal_steps_of_fraction_are_equal_distances_on_an_uneven_polygon(SplineKind kind)
    {
        var path = new SplinePath(UnevenPolygon, kind);
        const int Steps = 100;
        var expected = path.Length / Steps;
        // Each step may be off by one percent of its expected length; the last one ends at exactly
        // 100 / 100 = 1.
        for (var i = 0; i < Steps; i++)
            MathAssert.Near(expected, DistanceAlong(path, (float)i / Steps, (float)(i + 1) / Steps), expected * 0.01f, $"step {i} of {kind}");
    }

    // Fine chords follow the curve round a bend, where one chord would cut the corner.
    private static float DistanceAlong(SplinePath path, float from, float to)
    {
        // Chords are never longer than the curve, so more pieces bring the sum closer to the true
        // distance from below.
        const int Pieces = 100;
        var distance = 0f;
        for (var j = 0; j < Pieces; j++)
            distance += Vector3.Distance(path.PointAt(from + (to - from) * j / Pieces), path.PointAt(from + (to - from) * (j + 1) / Pieces));
        return distance;
    }

    [Fact]
    public void The_path_runs_from_its_first_to_its_last_point_through_every_point()
    {
        var path = new SplinePath(UnevenPolygon);
        MathAssert.Near(UnevenPolygon[0], path.PointAt(0f), 1e-5f, "start");
        MathAssert.Near(UnevenPolygon[^1], path.PointAt(1f), 1e-4f, "end");
        // Fractions above 1 are held at the end instead of running on past it.
        MathAssert.Near(UnevenPolygon[^1], path.PointAt(7f), 1e-4f, "a fraction past the end");
        // The polygon lists seven points, the last of them twice in a row, and the path keeps only
        // one of the pair.
        Assert.Equal(6, path.ControlPoints.Count);
        foreach (var point in path.ControlPoints)
        {
            var nearest = float.MaxValue;
            // Samples lie Length / 2000 apart along the path, so a point on it is at most half
            // that from the nearest one. The limit of a full spacing leaves room for rounding.
            for (var i = 0; i <= 2000; i++)
                nearest = MathF.Min(nearest, Vector3.Distance(point, path.PointAt(i / 2000f)));
            Assert.True(nearest < path.Length / 2000f, $"the path misses {point} by {nearest}");
        }
    }

    [Fact]
    public void A_straight_path_measures_its_length_and_points_along_itself()
    {
        // The segments are 4 and 6 units long, so a quarter of the way must be 2.5 units and not
        // half of the first segment.
        var path = new SplinePath([new(0, 0, 0), new(0, 0, 4), new(0, 0, 10)]);
        Assert.Equal(10f, path.Length, 3);
        MathAssert.Near(new Vector3(0, 0, 2.5f), path.PointAt(0.25f), 1e-3f, "a quarter of the way");
        MathAssert.Near(Vector3.UnitZ, path.DirectionAt(0.5f), 1e-4f, "direction");
    }

    [Fact]
    public void A_single_point_is_a_path_of_no_length()
    {
        var point = new Vector3(3, 1, 2);
        // Two equal points leave no distance to divide by, yet PointAt must return the point
        // itself and not NaN.
        var path = new SplinePath([point, point]);
        Assert.Equal(0f, path.Length);
        Assert.Equal(point, path.PointAt(0.5f));
    }
}
