namespace Velota.Host.Runtime;

/// <summary>What a headless run plays: which scene, for how long, with which seed.</summary>
/// <param name="Scene">The scene to load.</param>
/// <param name="Seconds">Game seconds to run.</param>
/// <param name="Seed">The seed of the run-shaping random source.</param>
/// <param name="FrameSeconds">The fixed frame time; a fixed one makes the run repeatable.</param>
/// <param name="TraceAllocations">After the warm-up, log every frame that allocated with the sites that did.</param>
public sealed record HeadlessRunOptions(int Scene, float Seconds, int Seed, float FrameSeconds = 1f / 60f, bool TraceAllocations = false);
