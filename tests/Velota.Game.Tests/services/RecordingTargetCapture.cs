using Velota.Host.Platform;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Services;

/// <summary>An off-screen capture that remembers what it was asked for and which camera drew into the target at render time.</summary>
internal sealed class RecordingTargetCapture(Camera watched) : ITargetCapture, IRenderSystem
{
    public List<(Texture? Target, float FieldOfView)> SeenAtRender { get; } = [];

    public void Render(GameHost host) => SeenAtRender.Add((watched.TargetTexture, watched.FieldOfView));

    public List<(RenderTexture Target, string Path)> Asked { get; } = [];

    public bool Capture(RenderTexture target, string pngPath)
    {
        Asked.Add((target, pngPath));
        return true;
    }
}
