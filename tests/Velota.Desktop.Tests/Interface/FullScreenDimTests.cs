/*
 * Checks when FullScreenDim.Of recognises a UI draw as one flat colour over the whole screen, and
 * which colour it returns. DrawOf builds a real canvas with a single graphic, and OneDraw catches
 * the draw item that the interface emits for it. Each Shape other than the plain rectangle changes
 * one property, so a failing case points to the condition that broke.
 */
using System.Numerics;
using Velota.Desktop.Interface;
using Velota.Host.Interface;
using Velota.Host.Platform;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Interface;

public class FullScreenDimTests
{
    private const int Width = 800;
    private const int Height = 600;
    private static readonly Color Shade = new(0.05f, 0.05f, 0.1f, 0.7f);

    public enum Shape { Rectangle, OtherDiagonal, SameTriangleTwice, Inset, Textured, Rotated, TwoColours, Faded }

    [Theory]
    [InlineData(Shape.Rectangle, true)]
    [InlineData(Shape.OtherDiagonal, true)]
    [InlineData(Shape.SameTriangleTwice, false)]
    [InlineData(Shape.Inset, false)]
    [InlineData(Shape.Textured, false)]
    [InlineData(Shape.Rotated, false)]
    [InlineData(Shape.TwoColours, false)]
    public void Only_one_colour_filling_the_whole_screen_exactly_once_is_a_dim(Shape shape, bool isDim)
    {
        var dim = FullScreenDim.Of(DrawOf(shape), Width, Height);
        Assert.Equal(isDim, dim.HasValue);
        if (isDim)
            Assert.Equal(Shade, dim!.Value);
    }

    /// <summary>
    /// The group's alpha multiplies only the shade's alpha, 0.7 × 0.5 = 0.35, and leaves red at
    /// 0.05. This shape has its own test because the theory expects the unchanged Shade.
    /// </summary>
    [Fact]
    public void A_dim_under_a_faded_group_darkens_by_the_faded_amount()
    {
        var dim = FullScreenDim.Of(DrawOf(Shape.Faded), Width, Height);
        Assert.NotNull(dim);
        Assert.Equal(Shade.A * 0.5f, dim!.Value.A, 5);
        Assert.Equal(Shade.R, dim.Value.R, 5);
    }

    private static UiDrawItem DrawOf(Shape shape)
    {
        var host = new GameHost(HostServices.InMemory());
        host.Screen.SetSize(Width, Height);
        var canvas = host.CreateObject("canvas");
        // With the reference resolution equal to the screen size, one canvas unit is one pixel and
        // the stretched element fills the screen exactly.
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(Width, Height) });
        var element = canvas.CreateChild("dim");
        var rect = RectTransform.Of(element);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // The anchors stretch the element over its parent, so a width delta of −2 leaves it 798
        // wide on an 800-wide screen.
        rect.SizeDelta = shape == Shape.Inset ? new Vector2(-2f, 0f) : Vector2.Zero;
        // A quarter turn makes the 800 × 600 area 600 wide and 800 high, so it no longer spans the
        // screen's width.
        if (shape == Shape.Rotated)
            element.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(0f, 0f, 90f);
        if (shape == Shape.Faded)
            element.AddComponent(new CanvasGroup { Alpha = 0.5f });
        Graphic graphic = shape switch
        {
            Shape.OtherDiagonal or Shape.SameTriangleTwice or Shape.TwoColours => new Quad(shape),
            Shape.Textured => new Image { Texture = new RenderTexture("picture", 2, 2) },
            _ => new Image(),
        };
        graphic.Color = Shade;
        element.AddComponent(graphic);
        var visitor = new OneDraw();
        host.Interface.VisitDrawList(visitor);
        return visitor.Item;
    }

    private sealed class Quad(Shape shape) : Graphic
    {
        protected override void OnPopulateMesh(UiMeshBuilder builder)
        {
            var area = builder.Rect;
            var other = shape == Shape.TwoColours ? Color.White : Color;
            builder.AddVertex(area.Min, Color, Vector2.Zero);
            builder.AddVertex(new Vector2(area.XMin, area.YMax), Color, Vector2.Zero);
            builder.AddVertex(area.Max, other, Vector2.Zero);
            builder.AddVertex(new Vector2(area.XMax, area.YMin), Color, Vector2.Zero);
            // The two triangles together have the area of the rectangle, yet they cover one half
            // twice and leave the other bare. Adding up areas alone would accept this shape.
            if (shape == Shape.SameTriangleTwice)
            {
                builder.AddTriangle(0, 1, 2);
                builder.AddTriangle(2, 1, 0);
                return;
            }
            // This cut runs between corners 1 and 3. TwoColours uses it as well, so its white
            // corner is what sets it apart from OtherDiagonal, which is accepted.
            builder.AddTriangle(0, 1, 3);
            builder.AddTriangle(1, 2, 3);
        }
    }

    private sealed class OneDraw : IUiDrawVisitor
    {
        public UiDrawItem Item { get; private set; }

        /// <summary>
        /// Keeps the last item drawn, which is enough because the canvas holds one graphic.
        /// </summary>
        public void Draw(in UiDrawItem item) => Item = item;
    }
}
