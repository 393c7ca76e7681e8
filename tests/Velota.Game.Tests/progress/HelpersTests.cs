/*
 * Pins the numeric results of the easing curves and the text digest in Helpers. The curves are
 * checked at their ends and middle, then at points inside each half and beyond 1, and the digest
 * against known outputs.
 */
using Velota.Game.Progress;

namespace Velota.Game.Tests.Progress;

public sealed class HelpersTests
{
    /// <summary>
    /// Each row holds the curve's name, the curve, and its values at 0, 0.5 and 1.
    /// ExponentialEaseIn gives 2^-5 = 0.03125 at the middle; the same power formula would give
    /// 2^-10 at 0, yet exactly 0 is required there.
    /// </summary>
    public static TheoryData<string, Func<float, float>, float, float, float> CurvesAtTheEndsAndMiddle => new()
    {
        { "QuadraticEaseIn", Helpers.QuadraticEaseIn, 0f, 0.25f, 1f },
        { "QuadraticEaseOut", Helpers.QuadraticEaseOut, 0f, 0.75f, 1f },
        { "QuadraticEaseOutIn", Helpers.QuadraticEaseOutIn, 0f, 0.5f, 1f },
        { "QuadraticEaseInOut", Helpers.QuadraticEaseInOut, 0f, 0.5f, 1f },
        { "SineEaseInOut", Helpers.SineEaseInOut, 0f, 0.5f, 1f },
        { "MixedInOut", Helpers.MixedInOut, 0f, 0.5f, 1f },
        { "ExponentialEaseInOut", Helpers.ExponentialEaseInOut, 0f, 0.5f, 1f },
        { "ExponentialEaseIn", Helpers.ExponentialEaseIn, 0f, 0.03125f, 1f },
        { "SineEaseIn", Helpers.SineEaseIn, 0f, 1f - MathF.Sqrt(0.5f), 1f },
        { "SineEaseOut", Helpers.SineEaseOut, 0f, MathF.Sqrt(0.5f), 1f },
    };

    [Theory]
    [MemberData(nameof(CurvesAtTheEndsAndMiddle))]
    public void Every_curve_is_exact_at_0_and_1_and_at_the_middle(string curve, Func<float, float> ease, float at0, float atHalf, float at1)
    {
        // The ends are compared with == and no tolerance, so that an animation starts and lands
        // exactly on its values.
        Assert.True(ease(0f) == at0, $"{curve}(0) is {ease(0f):R}, not {at0:R}");
        Assert.True(ease(1f) == at1, $"{curve}(1) is {ease(1f):R}, not {at1:R}");
        // Only the two sines of π/4 depend on how sin rounds in its last bit.
        var tolerance = curve is "SineEaseIn" or "SineEaseOut" ? 1e-7f : 0f;
        Assert.True(MathF.Abs(ease(0.5f) - atHalf) <= tolerance, $"{curve}(0.5) is {ease(0.5f):R}, not {atHalf:R}");
    }

    /// <summary>
    /// For QuadraticEaseInOut, 0.25 gives 2 × 0.25² = 0.125 and 0.75 gives 1 - 2 × 0.25² = 0.875.
    /// The last two rows pass p above 1 and expect the formula to run on: 2² = 4 and 2^5 = 32.
    /// </summary>
    [Theory]
    [InlineData("QuadraticEaseOutIn", 0.25f, 0.375f)]
    [InlineData("QuadraticEaseOutIn", 0.75f, 0.625f)]
    [InlineData("QuadraticEaseInOut", 0.25f, 0.125f)]
    [InlineData("QuadraticEaseInOut", 0.75f, 0.875f)]
    [InlineData("ExponentialEaseInOut", 0.25f, 0.015625f)]
    [InlineData("ExponentialEaseInOut", 0.75f, 0.984375f)]
    [InlineData("MixedInOut", 0.75f, 0.984375f)]
    [InlineData("QuadraticEaseIn", 2f, 4f)]
    [InlineData("ExponentialEaseIn", 1.5f, 32f)]
    public void Each_half_of_a_two_part_curve_follows_its_own_formula_and_nothing_is_clamped(string curve, float p, float expected)
    {
        // The curve is looked up by name, so renaming a method in Helpers breaks this at run time,
        // not at compile time.
        var ease = typeof(Helpers).GetMethod(curve)!.CreateDelegate<Func<float, float>>();

        Assert.Equal(expected, ease(p));
    }

    [Fact]
    public void The_sine_half_of_the_mixed_curve_matches_the_sine_curve()
    {
        // Below the middle the mixed curve must equal the sine curve to the bit; the next line
        // pins the value itself, (1 - cos(π/4)) / 2.
        Assert.Equal(Helpers.SineEaseInOut(0.25f), Helpers.MixedInOut(0.25f));
        Assert.Equal(0.14644662f, Helpers.MixedInOut(0.25f), 1e-7f);
    }

    /// <summary>
    /// The last row has characters that take two and four bytes in UTF-8, so another encoding would
    /// give another digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("velota128", "9aca97ddaf6ff95a140491ead6172337")]
    [InlineData("Straße 🚗", "63e47e15391c7d835f4791104c6271a3")]
    public void The_digest_is_md5_of_the_utf8_bytes_in_lower_case_hex(string text, string expected)
    {
        Assert.Equal(expected, Helpers.Md5Sum(text));
    }
}
