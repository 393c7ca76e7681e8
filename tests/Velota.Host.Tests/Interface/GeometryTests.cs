/*
 * Covers how graphics turn their rectangles into vertices and triangles, and when that work is
 * repeated. Two graphics defined here count their builds, which tells a rebuild from a reuse; the
 * other tests read the geometry of images, raw images and mesh elements. Changes are picked up
 * when a frame runs, so the tests step the host before they look. Positions are relative to the
 * element's pivot, which is why the same corner has different coordinates after the pivot moves.
 */
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Host.Tests.Interface;

public class GeometryTests
{
    /// <summary>A shape built from the rectangle, like the game's leaned bars.</summary>
    private sealed class LeanedBar : Graphic
    {
        public int Builds { get; private set; }

        protected override void OnPopulateMesh(UiMeshBuilder builder)
        {
            Builds++;
            var r = builder.Rect;
            // Leaning by half the height turns the rectangle into a parallelogram: at 140 by 20
            // the upper left corner moves to x 10 and the lower right one to x 130.
            var lean = r.Height * 0.5f;
            builder.AddVertex(r.Min, Color, Vector2.Zero);
            builder.AddVertex(new Vector2(r.XMin + lean, r.YMax), Color, Vector2.Zero);
            builder.AddVertex(r.Max, Color, Vector2.Zero);
            builder.AddVertex(new Vector2(r.XMax - lean, r.YMin), Color, Vector2.Zero);
            // The corners run round the outline, so the two triangles share the diagonal between
            // vertices 0 and 2.
            builder.AddTriangle(0, 1, 2);
            builder.AddTriangle(2, 3, 0);
        }
    }

    /// <summary>The same bar, built as soon as it is added.</summary>
    private sealed class EagerBar : Graphic
    {
        public int Builds { get; private set; }

        /// <summary>
        /// With this set, the geometry exists as soon as the component is added, without a frame
        /// and even on an inactive object.
        /// </summary>
        protected override bool BuildsWhenAdded => true;

        protected override void OnPopulateMesh(UiMeshBuilder builder)
        {
            Builds++;
            builder.AddQuad(builder.Rect, Color, new Rect(0, 0, 1, 1));
        }
    }

    [Fact]
    public void A_graphic_that_builds_when_added_has_its_geometry_while_hidden_and_is_laid_out_again_when_shown()
    {
        var ui = new UiFixture();
        var element = UiFixture.Centred(ui.CanvasObject, "icon", Vector2.Zero, new Vector2(40, 20));
        // The object is hidden before the graphics are added, so neither can owe its geometry to
        // having been visible.
        element.GameObject.SetActive(false);
        var bar = element.GameObject.AddComponent<EagerBar>();
        var lazy = element.GameObject.AddComponent<LeanedBar>();
        Assert.Equal(4, bar.Geometry.VertexCount);
        Assert.Equal(0, lazy.Geometry.VertexCount);
        ui.Host.RunFrames(2);
        // Frames that pass while the object is hidden add no build.
        Assert.Equal(1, bar.Builds);

        element.GameObject.SetActive(true);
        ui.Host.RunFrames(2);
        // Showing the object adds one build, and the second frame adds none.
        Assert.Equal(2, bar.Builds);
        // With the pivot in the middle, the far corner lies at half of 40 by 20.
        Assert.Equal(new Vector2(20, 10), bar.Geometry.Vertices[2].Position);
    }

    [Fact]
    public void Custom_geometry_is_rebuilt_when_size_pivot_or_colour_change_and_not_otherwise()
    {
        var ui = new UiFixture();
        var element = UiFixture.Element(ui.CanvasObject, "bar", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(140, 20));
        var bar = element.GameObject.AddComponent<LeanedBar>();
        ui.Host.RunFrames(3);
        Assert.Equal(1, bar.Builds);
        // The pivot is at the lower left here, so the upper left corner is at (0 + 10, 20).
        Assert.Equal(new UiVertex(new Vector2(10, 20), Color.White, Vector2.Zero), bar.Geometry.Vertices[1]);
        Assert.Equal([0, 1, 2, 2, 3, 0], bar.Geometry.Indices.ToArray());

        element.SizeDelta = new Vector2(70, 20);
        ui.Host.Frame(TestHost.Frame60);
        element.Pivot = new Vector2(0.5f, 0.5f);
        ui.Host.Frame(TestHost.Frame60);
        bar.Color = new Color(1, 0, 0);
        ui.Host.Frame(TestHost.Frame60);
        element.AnchoredPosition = new Vector2(30, 0);
        bar.SetVerticesDirty();
        ui.Host.RunFrames(2);
        // The first layout is one build; size, pivot and colour add one each in their own frames,
        // and the explicit mark adds the fifth. The last frame changes nothing and adds none.
        Assert.Equal(5, bar.Builds);
        // At 70 by 20 with a centred pivot the far corner is at (35, 10).
        Assert.Equal(new Vector2(35, 10), bar.Geometry.Vertices[2].Position);
        Assert.Equal(new Color(1, 0, 0), bar.Geometry.Vertices[2].Color);
    }

    [Fact]
    public void A_triangle_naming_a_missing_vertex_is_refused_and_logged_and_nothing_is_drawn()
    {
        var ui = new UiFixture();
        var broken = UiFixture.Centred(ui.CanvasObject, "broken", Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<MeshElement>();
        // Two vertices allow only the indices 0 and 1, so index 2 makes the whole mesh invalid.
        broken.Mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX], Triangles = [0, 1, 2] };
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(0, broken.Geometry.IndexCount);
        // The error is logged once, and the frame itself completes without an exception reaching
        // the test.
        Assert.Equal(1, ui.Host.ErrorCount);
    }

    [Fact]
    public void An_authored_mesh_is_drawn_in_the_element_space_tinted_and_picked_up_again_when_edited()
    {
        var ui = new UiFixture();
        var mesh = new Mesh
        {
            Vertices = [new Vector3(0, 10, 5), new Vector3(-10, 0, 0), new Vector3(10, 0, 0)],
            Uvs = [new Vector2(0.5f, 1), Vector2.Zero, Vector2.UnitX],
            Colors = [new Color(1, 0, 0), Color.White, Color.White],
            Triangles = [0, 1, 2],
        };
        var element = UiFixture.Centred(ui.CanvasObject, "arrow", Vector2.Zero, new Vector2(20, 20)).GameObject.AddComponent(new MeshElement { Mesh = mesh });
        element.Color = new Color(0.5f, 0.5f, 0.5f);
        ui.Host.Frame(TestHost.Frame60);
        // The depth of 5 is dropped, and the element's colour multiplies the vertex colour: red 1
        // * 0.5 gives 0.5, while green and blue stay 0.
        Assert.Equal(new UiVertex(new Vector2(0, 10), new Color(0.5f, 0, 0), new Vector2(0.5f, 1)), element.Geometry.Vertices[0]);

        // Only the mesh is touched and the element is not told, so it has to notice the new
        // vertices by itself in the next frame.
        mesh.Vertices = [new Vector3(0, 20, 0), new Vector3(-10, 0, 0), new Vector3(10, 0, 0)];
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(new Vector2(0, 20), element.Geometry.Vertices[0].Position);
    }

    /// <summary>
    /// A quarter of 100 by 50 is 25 wide or 12.5 high. Filled from the end, the part starts at 100
    /// - 25 = 75 or 50 - 12.5 = 37.5. With no fill method the amount has no effect.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.None, false, 0f, 0f, 100f, 50f)]
    [InlineData(ImageFillMethod.Horizontal, false, 0f, 0f, 25f, 50f)]
    [InlineData(ImageFillMethod.Horizontal, true, 75f, 0f, 25f, 50f)]
    [InlineData(ImageFillMethod.Vertical, true, 0f, 37.5f, 100f, 12.5f)]
    public void A_filled_image_shows_the_filled_part_with_matching_texture_coordinates(ImageFillMethod method, bool fromEnd, float x, float y, float width, float height)
    {
        var ui = new UiFixture();
        var element = UiFixture.Element(ui.CanvasObject, "gauge", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 50));
        var image = element.GameObject.AddComponent(new Image { FillMethod = method, FillAmount = 0.25f, FillFromEnd = fromEnd });
        ui.Host.Frame(TestHost.Frame60);
        var vertices = image.Geometry.Vertices;
        Assert.Equal(new Vector2(x, y), vertices[0].Position);
        Assert.Equal(new Vector2(x + width, y + height), vertices[2].Position);
        // Texture coordinates are cut in the same proportion, so the picture is cropped and not
        // squeezed: a part starting at x 75 begins at 0.75.
        Assert.Equal(new Vector2(x / 100f, y / 50f), vertices[0].Uv);
        Assert.Equal(new Vector2((x + width) / 100f, (y + height) / 50f), vertices[2].Uv);
    }

    [Fact]
    public void A_raw_image_shows_its_texture_through_its_uv_window()
    {
        var ui = new UiFixture();
        var target = new RenderTexture("camera", 64, 32);
        var element = UiFixture.Centred(ui.CanvasObject, "view", Vector2.Zero, new Vector2(64, 32));
        // The window starts halfway up and is half as high as the texture, so its corners are (0,
        // 0.5) and (1, 1).
        var raw = element.GameObject.AddComponent(new RawImage { Texture = target, UvRect = new Rect(0, 0.5f, 1, 0.5f) });
        ui.Host.Frame(TestHost.Frame60);
        Assert.Same(target, raw.MainTexture);
        Assert.Equal(new Vector2(0, 0.5f), raw.Geometry.Vertices[0].Uv);
        Assert.Equal(Vector2.One, raw.Geometry.Vertices[2].Uv);
    }
}
