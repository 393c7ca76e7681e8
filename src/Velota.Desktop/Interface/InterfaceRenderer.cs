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
/// glyph quads (<see cref="TextPainter"/>). The frame's graphics are gathered first, so that those
/// a later opaque one covers are left out (<see cref="HiddenDraws"/>) and dims stacked over one
/// another are drawn as one (<see cref="StackedDims"/>).
/// </summary>
internal sealed class InterfaceRenderer : IUiDrawVisitor, IDrawFootprints, IDimSource, IDisposable
{
    private const int Triangles = 0x0004;

    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly TextPainter texts;
    private readonly InterfacePrograms programs = new();
    private readonly HiddenDraws hiddenDraws = new();
    private readonly StackedDims dims = new();
    private UiDrawItem[] items = new UiDrawItem[64];
    private int itemCount;
    private int screenWidth;
    private int screenHeight;
    private bool prepared;

    public InterfaceRenderer(FontLibrary fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
        texts = new TextPainter(fonts);
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int DrawnGraphics { get; private set; }

    /// <summary>Graphics left out of the last frame because a later opaque one covered them.</summary>
    public int HiddenGraphics { get; private set; }

    /// <summary>Full-screen fills the last frame drew for its dims (fewer than its dims when some were stacked).</summary>
    public int DrawnDims { get; private set; }

    /// <summary>
    /// How much of the 3D picture the frame's interface hides under its full-screen dims (0 none, 1 all),
    /// known once <see cref="Prepare"/> has gathered the frame, before anything is drawn.
    /// </summary>
    public float SceneCover => prepared ? dims.SceneCover : 0f;

    /// <summary>Gathers and plans the frame's graphics; <see cref="Draw"/> then draws them over the 3D picture.</summary>
    public void Prepare(GameHost host, int width, int height)
    {
        fonts.NextFrame();
        DrawnGraphics = 0;
        DrawnDims = 0;
        HiddenGraphics = 0;
        prepared = host.Interface.CanvasCount > 0;
        if (!prepared)
            return;
        screenWidth = width;
        screenHeight = height;
        itemCount = 0;
        host.Interface.VisitDrawList(this);
        LeaveOutHidden();
        dims.Plan(itemCount, this);
    }

    /// <summary>Draws what <see cref="Prepare"/> gathered.</summary>
    public void Draw()
    {
        if (!prepared)
            return;
        prepared = false;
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
            {
                programs.UseTextured();
                texts.Draw(text, items[i], dims.FoldOf(i), screenHeight);
            }
            else
            {
                DrawGeometry(items[i], i);
            }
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

    Rect? IDrawFootprints.OpaqueScreenArea(int index)
    {
        var item = items[index];
        var transform = item.LocalToScreen;
        if (item.Tint.A < 1f || transform.M12 != 0f || transform.M21 != 0f || item.Graphic.OpaqueArea is not { } area)
            return null;
        return area.TransformBounds(transform);
    }

    Rect IDrawFootprints.RoughBounds(int index) =>
        items[index].Graphic is Text ? items[index].ScreenBounds : GeometryBounds(items[index]);

    Rect IDrawFootprints.Footprint(int index) =>
        items[index].Graphic is Text text ? texts.Footprint(text, items[index]) : GeometryBounds(items[index]);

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
        var fold = dims.FoldOf(index);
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
            RlglVertices.Color(StackedDims.Toward(vertex.Color * tint, fold));
            RlglVertices.At(screen, screenHeight, vertex.Uv.X, vertex.Uv.Y);
        }
        Rlgl.End();
        if (textured)
            Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
    }

    private void DrawDim(HostColor color)
    {
        DrawnDims++;
        programs.UseFlat();
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(Triangles);
        Rlgl.SetTexture(textures.WhiteId);
        RlglVertices.Color(color);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.Vertex2f(0f, screenHeight);
        Rlgl.Vertex2f(screenWidth, screenHeight);
        Rlgl.Vertex2f(screenWidth, screenHeight);
        Rlgl.Vertex2f(screenWidth, 0f);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Drops the draws a later opaque one covers, keeping the rest in order.
    private void LeaveOutHidden()
    {
        HiddenGraphics = hiddenDraws.Find(itemCount, this);
        if (HiddenGraphics == 0)
            return;
        var kept = 0;
        for (var i = 0; i < itemCount; i++)
        {
            if (!hiddenDraws.IsHidden(i))
                items[kept++] = items[i];
        }
        Array.Clear(items, kept, itemCount - kept);
        itemCount = kept;
    }

    private static Rect GeometryBounds(in UiDrawItem item)
    {
        var vertices = item.Graphic.Geometry.Vertices;
        if (vertices.Length == 0)
            return default;
        var transform = item.LocalToScreen;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in vertices)
        {
            var screen = Vector2.Transform(vertex.Position, transform);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        return Rect.FromMinMax(min, max);
    }
}
