using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Host.Rendering;

/// <summary>
/// Everything the renderer needs to draw a frame: the listed cameras, lights and renderers, the
/// scene-wide settings. It also ages trails and particles once per frame
/// after the late updates, in game time, so a paused game freezes them.
/// </summary>
public sealed class RenderScene : IFrameSystem
{
    private readonly GameHost host;

    internal RenderScene(GameHost host) => this.host = host;

    /// <summary>Ambient light and fog.</summary>
    public RenderSettings Settings { get; } = new();

    /// <summary>Enabled cameras on active objects.</summary>
    public RenderList<Camera> Cameras { get; } = new(4);

    /// <summary>Enabled lights on active objects; the first is the sun.</summary>
    public RenderList<Light> Lights { get; } = new(2);

    /// <summary>Enabled mesh renderers on active objects.</summary>
    public RenderList<MeshRenderer> MeshRenderers { get; } = new(1024);

    /// <summary>Enabled line renderers on active objects.</summary>
    public RenderList<LineRenderer> LineRenderers { get; } = new(16);

    /// <summary>Enabled trail renderers on active objects.</summary>
    public RenderList<TrailRenderer> TrailRenderers { get; } = new(16);

    /// <summary>Enabled particle emitters on active objects.</summary>
    public RenderList<ParticleEmitter> ParticleEmitters { get; } = new(16);

    /// <summary>The sun, or null when no light is listed.</summary>
    public Light? Sun => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>Saves the window's picture; null without a window.</summary>
    public IScreenCapture? ScreenCapture { get; set; }

    /// <summary>The camera drawing to the window with the highest depth: the one the player looks through.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < Cameras.Count; i++)
            {
                var camera = Cameras[i];
                if (camera.TargetTexture is null && (best is null || camera.Depth > best.Depth))
                    best = camera;
            }
            return best;
        }
    }

    void IFrameSystem.OnFrameStart(GameHost frameHost)
    {
    }

    void IFrameSystem.OnFrameLate(GameHost frameHost) => Simulate();

    /// <summary>Ages every trail and particle emitter to the host's current game time.</summary>
    internal void Simulate()
    {
        var delta = host.Time.DeltaTime;
        var now = host.Time.GameSeconds;
        for (var i = 0; i < TrailRenderers.Count; i++)
            TrailRenderers[i].Advance(now);
        for (var i = 0; i < ParticleEmitters.Count; i++)
            ParticleEmitters[i].Advance(delta, host.LooksRandom);
    }
}
