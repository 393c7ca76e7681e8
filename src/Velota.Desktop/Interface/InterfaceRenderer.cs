using System.Numerics;
using Raylib_cs;
using Velota.Desktop.Fonts;
using Velota.Desktop.Rendering;
using Velota.Host.Interface;
using Velota.Host.Runtime;
using HostColor = Velota.Host.Rendering.Color;

namespace Velota.Desktop.Interface;

/// <summary>
/// Draws the host's canvases over the 3D picture, back to front: each graphic's triangles through
/// its screen transform, tinted by its button state and faded by its canvas groups, and texts as
/// glyph quads from the TTF face rasterised at the size they appear on screen. The frame's graphics
/// are gathered first so that dims stacked over one another are drawn as one (<see cref="StackedDims"/>).
/// </summary>
internal sealed class InterfaceRenderer : IUiDrawVisitor, IDimSource, IDisposable
{
    private const int Triangles = 0x0004;
    private const int Quads = 0x0007;

    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly CanvasGlyphMetrics metrics;
    private readonly TextLayout layout = new();
    private readonly InterfacePrograms programs = new();
    private readonly StackedDims dims = new();
    private StyledRun[] runs = new StyledRun[16];
    private UiDrawItem[] items = new UiDrawItem[64];
    private int itemCount;
    private int screenWidth;
    private int screenHeight;

    public InterfaceRenderer(FontLibrary fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
        metrics = new CanvasGlyphMetrics(fonts);
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int DrawnGraphics { get; private set; }

    /// <summary>Full-screen fills the last frame drew for its dims (fewer than its dims when some were stacked).</summary>
    public int DrawnDims { get; private set; }

    public void Draw(GameHost host, int width, int height)
    {
        fonts.NextFrame();
        DrawnGraphics = 0;
        DrawnDims = 0;
        if (host.Interface.CanvasCount == 0)
            return;
        screenWidth = width;
        screenHeight = height;
        itemCount = 0;
        host.Interface.VisitDrawList(this);
        dims.Plan(itemCount, this);

        Rlgl.DrawRenderBatchActive();
        // Interface triangles may wind either way.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i <= itemCount; i++)
        {
            if (dims.DimBefore(i).A > 0f)
                DrawDim(dims.DimBefore(i));
            if (i == itemCount || dims.IsSkipped(i))
                continue;
            DrawnGraphics++;
            if (items[i].Graphic is Text text)
                DrawText(text, items[i], i);
            else
                DrawGeometry(items[i], i);
        }
        // Let go of the graphics until the next frame gathers them again.
        Array.Clear(items, 0, itemCount);
        // The 3D scene and the next frame's first draws expect raylib's own program.
        programs.UseTextured();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    void IUiDrawVisitor.Draw(in UiDrawItem item)
    {
        if (itemCount == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[itemCount++] = item;
    }

    HostColor? IDimSource.DimOf(int index) => FullScreenDim.Of(items[index], screenWidth, screenHeight);

    bool IDimSource.CanFold(int index) => items[index].Graphic is Text || items[index].Graphic.MainTexture is null;

    public void Dispose()
    {
        programs.Dispose();
        fonts.Dispose();
    }

    private void DrawGeometry(in UiDrawItem item, int index)
    {
        var geometry = item.Graphic.Geometry;
        var vertices = geometry.Vertices;
        var indices = geometry.Indices;
        if (indices.Length < 3)
            return;
        var texture = item.Graphic.MainTexture is { } picture ? textures.Resolve(picture) : textures.WhiteId;
        var transform = item.LocalToScreen;
        var tint = item.Tint;
        Rlgl.CheckRenderBatchLimit(indices.Length);
        // Beginning a new primitive mode starts a draw on the default texture, so the picture is
        // set after Begin; its own batch keeps it from leaking into the draws around it.
        var textured = texture != textures.WhiteId;
        if (textured)
        {
            programs.UseTextured();
            Rlgl.DrawRenderBatchActive();
        }
        else
        {
            programs.UseFlat();
        }
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(texture);
        foreach (var vertexIndex in indices)
        {
            var vertex = vertices[vertexIndex];
            var screen = Vector2.Transform(vertex.Position, transform);
            Color(dims.Fold(index, vertex.Color * tint));
            Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
            Rlgl.Vertex2f(screen.X, screenHeight - screen.Y);
        }
        Rlgl.End();
        if (textured)
            Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    private void DrawText(Text text, in UiDrawItem item, int index)
    {
        var scale = item.PixelScale;
        if (scale <= 0f || text.Content.Length == 0)
            return;
        var source = text.Runs;
        if (runs.Length < source.Length)
            runs = new StyledRun[source.Length * 2];
        for (var i = 0; i < source.Length; i++)
        {
            var run = source[i];
            runs[i] = new StyledRun(run.Start, run.Length, run.Line, run.FontSize, run.Bold, text.ColorOf(run));
        }
        var rect = item.Rect;
        metrics.PixelScale = scale;
        layout.Layout(text.Content, runs.AsSpan(0, source.Length), new TextBox(rect.XMin, rect.YMin, rect.Width, rect.Height, text.Alignment, text.LineSpacing, text.Wrap), metrics);

        var transform = item.LocalToScreen;
        var tint = item.Tint;
        var glyphs = layout.Glyphs;
        programs.UseTextured();
        for (var g = 0; g < glyphs.Count; g++)
        {
            var glyph = glyphs[g];
            if (glyph.Character == ' ')
                continue;
            var face = fonts.Get(CanvasGlyphMetrics.PixelSize(glyph.FontSize, scale), glyph.Bold);
            var cell = face.Glyph(glyph.Character);
            if (cell.Source.Width <= 0f || cell.Source.Height <= 0f)
                continue;
            var units = face.Scale / scale;
            var left = glyph.X + cell.OffsetX * units;
            var top = glyph.CellTop - cell.OffsetY * units;
            var right = left + cell.Source.Width * units;
            var bottom = top - cell.Source.Height * units;
            var atlas = face.Font.Texture;
            var u0 = cell.Source.X / atlas.Width;
            var v0 = cell.Source.Y / atlas.Height;
            var u1 = (cell.Source.X + cell.Source.Width) / atlas.Width;
            var v1 = (cell.Source.Y + cell.Source.Height) / atlas.Height;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(atlas.Id);
            Rlgl.Begin(Quads);
            Color(dims.Fold(index, glyph.Color * tint));
            Corner(new Vector2(left, top), transform, u0, v0);
            Corner(new Vector2(left, bottom), transform, u0, v1);
            Corner(new Vector2(right, bottom), transform, u1, v1);
            Corner(new Vector2(right, top), transform, u1, v0);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private void DrawDim(HostColor color)
    {
        DrawnDims++;
        programs.UseFlat();
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(textures.WhiteId);
        Color(color);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.Vertex2f(0f, screenHeight);
        Rlgl.Vertex2f(screenWidth, screenHeight);
        Rlgl.Vertex2f(screenWidth, screenHeight);
        Rlgl.Vertex2f(screenWidth, 0f);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Corner(Vector2 local, in Matrix3x2 transform, float u, float v)
    {
        var screen = Vector2.Transform(local, transform);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screenHeight - screen.Y);
    }

    private static void Color(HostColor color)
    {
        var c = SceneRenderer.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }
}
