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

    public void Render(GameHost host)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (!scene.Draw(host, width, height))
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        userInterface.Draw(host, height);
    }

    public void Dispose()
    {
        userInterface.Dispose();
        scene.Dispose();
        textures.Dispose();
    }
}
