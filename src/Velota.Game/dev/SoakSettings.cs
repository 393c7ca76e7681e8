using Velota.Host.Input;

namespace Velota.Game.Dev;

/// <summary>What a long headless run watches and keeps.</summary>
/// <param name="Scene">The scene the run plays.</param>
/// <param name="Seed">The seed the run is played with.</param>
/// <param name="Autopilot">The autopilot drives.</param>
/// <param name="Restart">The autopilot starts a new run after every end, as a player pressing restart.</param>
/// <param name="Watch">Sample objects, pools, memory and collections, and check every ended run against the store.</param>
/// <param name="RecordPath">Write the run's input and final state hash to this file, or null.</param>
/// <param name="Replay">Drive the run from this recording instead of the autopilot, or null.</param>
/// <param name="SampleSeconds">Seconds of play between samples.</param>
public sealed record SoakSettings(
    int Scene,
    int Seed,
    bool Autopilot,
    bool Restart = false,
    bool Watch = false,
    string? RecordPath = null,
    InputRecording? Replay = null,
    double SampleSeconds = 60d);
