namespace Velota.Host.Runtime;

/// <summary>A host facility that works at fixed points of every frame (input, animation, audio, interface).</summary>
public interface IFrameSystem
{
    /// <summary>At the start of the frame, before any physics step or update (input is read here).</summary>
    void OnFrameStart(GameHost host);

    /// <summary>After every late update, before rendering (animation, audio and layout settle here).</summary>
    void OnFrameLate(GameHost host);
}

/// <summary>A facility stepped with the physics steps, after every <c>FixedUpdate</c> (the physics world).</summary>
public interface IStepSystem
{
    /// <summary>Runs one step of <paramref name="deltaTime"/> game seconds; contact callbacks are delivered here.</summary>
    void Step(GameHost host, float deltaTime);
}

/// <summary>Draws the scene once per frame, after the late updates and before the end-of-frame routines.</summary>
public interface IRenderSystem
{
    /// <summary>Draws the current state; it must not change the game's state.</summary>
    void Render(GameHost host);
}
