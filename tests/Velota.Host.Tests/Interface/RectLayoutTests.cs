/*
 * Checks how anchors, pivots, offsets, scale and rotation turn into screen rectangles. The tests
 * place elements through UiFixture, read ScreenRect and compare it with hand-worked numbers
 * through AssertRect. Sizes and positions are set in canvas units, with y growing upwards from the
 * lower-left corner of the screen, and the canvas's scale factor turns them into pixels. Most
 * rectangles are read straight after the properties are set, with no frame run in between.
 */
using System.Numerics;
using Velota.Host.Interface;

namespace Velota.Host.Tests.Interface;

public class RectLayoutTests
{
    private static void AssertRect(Rect expected, Rect actual, string what)
    {
        // A thousandth of a pixel absorbs float rounding from scales such as 1.6.
        var close = MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f;
        Assert.True(close, $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// Match 0 takes the width ratio (1280 / 800 = 1.6) and match 1 the height ratio (720 / 600 =
    /// 1.2). Halfway gives their geometric mean, √(1.6 × 1.2) ≈ 1.3856, not the average 1.4.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 1.6f)]
    [InlineData(1280, 720, 1f, 1.2f)]
    [InlineData(1280, 720, 0.5f, 1.385641f)]
    [InlineData(800, 600, 0f, 1f)]
    [InlineData(400, 600, 1f, 1f)]
    public void The_canvas_scales_its_reference_resolution_to_the_screen(int width, int height, float match, float expectedScale)
    {
        var ui = new UiFixture(width, height, match);
        Assert.Equal(expectedScale, ui.Canvas.ScaleFactor, 4);
        // The canvas's size is the screen measured in canvas units, so at 1280 × 720 and scale 1.6
        // it is 800 × 450, not the reference height of 600.
        Assert.Equal(width / expectedScale, ui.Canvas.Size.X, 2);
        Assert.Equal(height / expectedScale, ui.Canvas.Size.Y, 2);
    }

    [Theory]
    [InlineData(1280, 720, 16f, 16f, 1248f, 688f, 1104f, 624f, 160f, 80f, 24f, 344f, 160f, 32f)]
    [InlineData(800, 600, 10f, 10f, 780f, 580f, 690f, 540f, 100f, 50f, 15f, 290f, 100f, 20f)]
    public void Elements_follow_their_anchors_and_the_canvas_scale_at_two_window_sizes(
        int width, int height,
        float panelX, float panelY, float panelW, float panelH,
        float cornerX, float cornerY, float cornerW, float cornerH,
        float barX, float barY, float barW, float barH)
    {
        var ui = new UiFixture(width, height, match: 0f);
        // A panel stretched over the canvas with a 10-unit margin, a box in its upper-right corner,
        // and a bar on the panel's left edge at half its width by scale.
        var panel = UiFixture.Element(ui.CanvasObject, "panel", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-20, -20));
        // With anchors and pivot all at the upper-right, the box's own upper-right corner lies 10
        // units in. On an 800 × 450 canvas its lower-left is (690, 390), which is (1104, 624) in
        // pixels.
        var corner = UiFixture.Element(ui.CanvasObject, "corner", Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(100, 50));
        var bar = UiFixture.Element(panel.GameObject, "bar", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(5, 0), new Vector2(200, 20));
        // The pivot is on the bar's left edge, so halving the width pulls in the right edge and
        // leaves x alone: 200 × 0.5 × 1.6 = 160 pixels wide, still starting at (10 + 5) × 1.6 =
        // 24.
        bar.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);

        AssertRect(new Rect(panelX, panelY, panelW, panelH), panel.ScreenRect, "panel");
        AssertRect(new Rect(cornerX, cornerY, cornerW, cornerH), corner.ScreenRect, "corner");
        AssertRect(new Rect(barX, barY, barW, barH), bar.ScreenRect, "bar");
        Assert.True(corner.ContainsScreenPoint(new Vector2(cornerX + 1, cornerY + 1)));
        Assert.False(corner.ContainsScreenPoint(new Vector2(cornerX - 1, cornerY + 1)));
    }

    [Fact]
    public void Offsets_set_the_edges_of_a_stretched_element()
    {
        var ui = new UiFixture();
        var strip = UiFixture.Element(ui.CanvasObject, "strip", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        // Offsets are measured from the anchors, here the canvas's top edge: left 0 + 20, bottom
        // 600 − 80 = 520, and below them right 800 − 20 = 780, top 600.
        strip.OffsetMin = new Vector2(20, -80);
        strip.OffsetMax = new Vector2(-20, 0);
        AssertRect(new Rect(20, 520, 760, 80), strip.ScreenRect, "strip");
        // Setting OffsetMax must not have disturbed the OffsetMin set before it.
        Assert.Equal(new Vector2(20, -80), strip.OffsetMin);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_a_resize_keeps_it()
    {
        var ui = new UiFixture();
        var box = UiFixture.Element(ui.CanvasObject, "box", new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-30, 40), new Vector2(60, 60));
        // The pivot sits at the canvas's lower-right corner (400, −300 from its centre) plus the offset.
        Assert.Equal(new Vector3(370, -260, 0), box.Transform.LocalPosition);

        box.Transform.Translate(new Vector3(-25, 0, 0));
        // The move is taken up by the anchored position (−30 − 25 = −55), so a later layout does
        // not undo it.
        Assert.Equal(new Vector2(-55, 40), box.AnchoredPosition);
        AssertRect(new Rect(685, 40, 60, 60), box.ScreenRect, "after the move");

        ui.Host.Screen.SetSize(1600, 1200);
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(new Vector2(-55, 40), box.AnchoredPosition);
        // Local position is in canvas units, so it stays 400 − 55 = 345 while the pixel rectangle
        // doubles.
        Assert.Equal(new Vector3(345, -260, 0), box.Transform.LocalPosition);
        AssertRect(new Rect(1370, 80, 120, 120), box.ScreenRect, "at twice the size");
    }

    [Fact]
    public void A_turned_element_is_turned_about_its_pivot()
    {
        var ui = new UiFixture();
        // The pivot is the middle of the bottom edge, placed at the screen's centre (400, 300).
        // After the turn the 100-unit length runs from x 300 to 400 and the 10-unit width
        // straddles y = 300.
        var needle = UiFixture.Element(ui.CanvasObject, "needle", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(10, 100));
        needle.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turned a quarter counter-clockwise about its foot, it points left from the centre.
        AssertRect(new Rect(300, 295, 100, 10), needle.ScreenRect, "needle");
    }
}
