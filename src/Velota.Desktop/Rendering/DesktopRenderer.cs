using System.Diagnostics;
using Raylib_cs;
using Velota.Desktop.Fonts;
using Velota.Desktop.Interface;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Rendering;

/// <summary>
/// The host's render system for the window: the 3D scene through its cameras, then the interface over
/// it. The interface is gathered first, so that when its dims hide most of the scene the scene is
/// drawn once and kept (<see cref="ScenePicture"/>). With a render scale below 1 the scene is drawn
/// smaller and stretched to the window; the interface is always drawn at the window's size.
/// </summary>
internal sealed class DesktopRenderer : IRenderSystem, IDisposable
{
    /// <summary>
    /// How much the dims must hide before the picture is kept still: a dialog's backdrop (about
    /// three quarters, more when dialogs stack) and the loading screen do; the pause and end screens'
    /// lighter shade, over a world that may still move, does not.
    /// </summary>
    public const float KeptUnder = 0.7f;

    private readonly TextureCache textures = new();
    private readonly SceneRenderer scene;
    private readonly InterfaceRenderer userInterface;
    private readonly ScenePicture kept = new();
    private readonly ScenePicture scaled = new();

    public DesktopRenderer(ILog log)
    {
        scene = new SceneRenderer(textures);
        userInterface = new InterfaceRenderer(new FontLibrary(log), textures);
    }

    /// <summary>The interface part, for the frame report.</summary>
    public InterfaceRenderer Interface => userInterface;

    /// <summary>The 3D part, for the frame report.</summary>
    public SceneRenderer Scene => scene;

    /// <summary>The GPU textures, shared with the interface.</summary>
    public TextureCache Textures => textures;

    /// <summary>
    /// The 3D picture's size as a share of the window's, 0.25 to 1, asked for on the command line;
    /// null draws it at the size the game's settings keep (<c>host.RenderScale</c>).
    /// </summary>
    public float? RenderScale { get; set; }

    /// <summary>The share of the window's size the last frame drew the 3D picture at.</summary>
    public float DrawnScale { get; private set; } = 1f;

    /// <summary>Stopwatch ticks the last frame spent handing the 3D scene to the driver.</summary>
    public long SceneTicks { get; private set; }

    /// <summary>Stopwatch ticks the last frame spent handing the interface to the driver.</summary>
    public long InterfaceTicks { get; private set; }

    /// <summary>Whether the last frame showed a kept picture of the scene instead of drawing it.</summary>
    public bool SceneKept { get; private set; }

    public void Render(GameHost host)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var start = Stopwatch.GetTimestamp();
        userInterface.Prepare(host, width, height);
        var prepared = Stopwatch.GetTimestamp();
        var share = Math.Clamp(RenderScale ?? host.RenderScale, GameHost.MinRenderScale, 1f);
        DrawnScale = share;
        var pictureWidth = Math.Max(1, (int)MathF.Round(width * share));
        var pictureHeight = Math.Max(1, (int)MathF.Round(height * share));
        if (userInterface.SceneCover >= KeptUnder)
            DrawCovered(host, width, height, pictureWidth, pictureHeight);
        else
            DrawLive(host, width, height, pictureWidth, pictureHeight);
        var sceneDone = Stopwatch.GetTimestamp();
        userInterface.Draw();
        SceneTicks = sceneDone - prepared;
        InterfaceTicks = prepared - start + Stopwatch.GetTimestamp() - sceneDone;
    }

    public void Dispose()
    {
        kept.Dispose();
        scaled.Dispose();
        userInterface.Dispose();
        scene.Dispose();
        textures.Dispose();
    }

    private void DrawLive(GameHost host, int width, int height, int pictureWidth, int pictureHeight)
    {
        kept.Forget();
        SceneKept = false;
        if (pictureWidth != width || pictureHeight != height)
        {
            if (scaled.StartFilling(pictureWidth, pictureHeight, host.SceneIndex) is { } into)
            {
                scene.Draw(host, pictureWidth, pictureHeight, into);
                scaled.Draw(width, height);
                return;
            }
        }
        scaled.Forget();
        if (!scene.Draw(host, width, height))
            Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    private void DrawCovered(GameHost host, int width, int height, int pictureWidth, int pictureHeight)
    {
        scaled.Forget();
        SceneKept = kept.Holds(pictureWidth, pictureHeight, host.SceneIndex);
        if (SceneKept)
        {
            scene.Draw(host, pictureWidth, pictureHeight, skipScreen: true);
        }
        else if (kept.StartFilling(pictureWidth, pictureHeight, host.SceneIndex) is { } into)
        {
            scene.Draw(host, pictureWidth, pictureHeight, into);
        }
        else
        {
            DrawLive(host, width, height, width, height);
            return;
        }
        kept.Draw(width, height);
    }
}
