using System.Numerics;
using Velota.Host.Interface;

namespace Velota.Host.Tests.Interface;

public class PressablePointsTests
{
    [Fact]
    public void Only_graphics_that_lead_to_a_handler_are_listed_at_their_scaled_centres_and_a_tap_there_clicks()
    {
        // A screen twice the canvas's size, so the points must come out scaled.
        var ui = new UiFixture(1600, 1200);
        var (play, clicks) = UiFixture.Button(ui.CanvasObject, "play", new Vector2(-200, 100), new Vector2(100, 50));
        var (hidden, _) = UiFixture.Button(ui.CanvasObject, "hidden", new Vector2(200, 100), new Vector2(100, 50));
        hidden.GameObject.SetActive(false);
        var label = UiFixture.Centred(play.GameObject, "label", Vector2.Zero, new Vector2(40, 20));
        label.GameObject.AddComponent<Image>();
        UiFixture.Centred(ui.CanvasObject, "picture", new Vector2(0, -200), new Vector2(100, 100)).GameObject.AddComponent<Image>();
        ui.Host.Frame(TestHost.Frame60);

        var points = new Vector2[8];
        var count = ui.Host.Interface.CopyPressablePoints(points);

        // The button and its label (whose press goes up to the button), not the picture or the hidden one.
        Assert.Equal(2, count);
        var expected = new Vector2(800 - 400, 600 + 200);
        Assert.All(points[..count], p => Assert.True(Vector2.Distance(expected, p) < 0.01f, $"{p}"));
        Assert.Equal(1, ui.Host.Interface.CopyPressablePoints(points.AsSpan(0, 1)));

        ui.TouchAndLift(3, points[0]);
        Assert.Equal(1, clicks());
    }
}
