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
/// drawn once and kept (<see cref="CoveredBackdrop"/>).
/// </summary>
internal sealed class DesktopRenderer : IRenderSystem, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly SceneRenderer scene;
    private readonly InterfaceRenderer userInterface;
    private readonly CoveredBackdrop backdrop = new();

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
        if (userInterface.SceneCover >= CoveredBackdrop.StillUnder)
            DrawCovered(host, width, height);
        else
            DrawLive(host, width, height);
        var sceneDone = Stopwatch.GetTimestamp();
        userInterface.Draw();
        SceneTicks = sceneDone - prepared;
        InterfaceTicks = prepared - start + Stopwatch.GetTimestamp() - sceneDone;
    }

    public void Dispose()
    {
        backdrop.Dispose();
        userInterface.Dispose();
        scene.Dispose();
        textures.Dispose();
    }

    private void DrawLive(GameHost host, int width, int height)
    {
        backdrop.Forget();
        SceneKept = false;
        if (!scene.Draw(host, width, height))
            Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    private void DrawCovered(GameHost host, int width, int height)
    {
        SceneKept = backdrop.Holds(width, height, host.SceneIndex);
        if (SceneKept)
        {
            scene.Draw(host, width, height, skipScreen: true);
        }
        else if (backdrop.StartFilling(width, height, host.SceneIndex) is { } into)
        {
            scene.Draw(host, width, height, into);
        }
        else
        {
            DrawLive(host, width, height);
            return;
        }
        backdrop.Draw(width, height);
    }
}
