using System.Diagnostics;
using Raylib_cs;
using Velota.Desktop.Fonts;
using Velota.Desktop.Interface;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Rendering;

/// <summary>The host's render system for the window: the 3D scene through its cameras, then the interface over it.</summary>
internal sealed class DesktopRenderer : IRenderSystem, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly SceneRenderer scene;
    private readonly InterfaceRenderer userInterface;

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

    public void Render(GameHost host)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var start = Stopwatch.GetTimestamp();
        if (!scene.Draw(host, width, height))
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        var sceneDone = Stopwatch.GetTimestamp();
        userInterface.Draw(host, width, height);
        SceneTicks = sceneDone - start;
        InterfaceTicks = Stopwatch.GetTimestamp() - sceneDone;
    }

    public void Dispose()
    {
        userInterface.Dispose();
        scene.Dispose();
        textures.Dispose();
    }
}
