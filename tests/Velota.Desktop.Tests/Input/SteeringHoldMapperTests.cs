/*
 * Checks how SteeringHoldMapper turns mouse, keys, shoulder buttons and stick into a left and a
 * right hold. The stick counts only past a dead zone: −0.3 holds nothing, while −0.8 and 0.6 hold
 * their sides. The opposite button adds the other side to a hold and does nothing alone.
 */
using Velota.Desktop.Input;

namespace Velota.Desktop.Tests.Input;

public class SteeringHoldMapperTests
{
    [Theory]
    [InlineData("", 0f, false, false)]
    [InlineData("left mouse", 0f, true, false)]
    [InlineData("left key", 0f, true, false)]
    [InlineData("left shoulder", 0f, true, false)]
    [InlineData("", -0.8f, true, false)]
    [InlineData("", -0.3f, false, false)]
    [InlineData("right mouse", 0f, false, true)]
    [InlineData("right key", 0f, false, true)]
    [InlineData("right shoulder", 0f, false, true)]
    [InlineData("", 0.6f, false, true)]
    [InlineData("left key,opposite", 0f, true, true)]
    [InlineData("right shoulder,opposite", 0f, true, true)]
    [InlineData("opposite", -0.9f, true, true)]
    [InlineData("opposite", 0f, false, false)]
    [InlineData("left key,right key", 0f, true, true)]
    public void Each_control_holds_its_side_and_the_opposite_button_adds_the_other(string held, float stickX, bool left, bool right)
    {
        // An empty string splits into one empty name, which matches no control. A misspelt name
        // would also match none, so spell new cases exactly as below.
        var names = held.Split(',');
        var controls = new SteeringControls(
            names.Contains("left mouse"), names.Contains("right mouse"), names.Contains("left key"), names.Contains("right key"),
            names.Contains("left shoulder"), names.Contains("right shoulder"), stickX, names.Contains("opposite"));

        Assert.Equal((left, right), SteeringHoldMapper.Map(controls));
    }
}
