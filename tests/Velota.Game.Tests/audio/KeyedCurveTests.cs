/*
 * Checks that a keyed curve meets its keys, stays level outside them, does not overshoot between
 * them and refuses unsorted keys.
 */
using Velota.Game.Audio;

namespace Velota.Game.Tests.Audio;

public sealed class KeyedCurveTests
{
    /// <summary>
    /// The drop from 2 to 1.2 within 0.02 is the hard case, where a smooth curve could easily
    /// overshoot.
    /// </summary>
    private static readonly KeyedCurve Shift = new(new CurveKey(0f, 1f), new CurveKey(0.5f, 2f), new CurveKey(0.52f, 1.2f), new CurveKey(1f, 2.5f));

    /// <summary>
    /// NaN must give the first key's value, not spread into the result.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.52f, 1.2f)]
    [InlineData(1f, 2.5f)]
    [InlineData(-3f, 1f)] // level before the first key
    [InlineData(7f, 2.5f)] // and after the last
    [InlineData(float.NaN, 1f)]
    public void It_passes_through_its_keys_and_holds_beyond_them(float time, float value) =>
        Assert.Equal(value, Shift.Evaluate(time), 5);

    [Fact]
    public void It_never_swings_past_two_close_keys()
    {
        // The step puts about twenty samples between the two close keys.
        for (var t = 0f; t <= 1f; t += 0.001f)
        {
            var v = Shift.Evaluate(t);
            Assert.InRange(v, 1f, 2.5f);
            if (t > 0.5f && t < 0.52f)
                Assert.InRange(v, 1.2f, 2f);
        }
    }

    [Fact]
    public void Keys_out_of_order_are_refused() =>
        Assert.Throws<ArgumentException>(() => new KeyedCurve(new CurveKey(1f, 0f), new CurveKey(0.5f, 1f)));
}
