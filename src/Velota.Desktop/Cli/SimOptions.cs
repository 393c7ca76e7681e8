namespace Velota.Desktop.Cli;

/// <summary>What a headless simulation run was asked to do.</summary>
/// <param name="Scene">The scene to run.</param>
/// <param name="Seconds">Game seconds to run.</param>
/// <param name="Seed">The run seed.</param>
/// <param name="DataDirectory">A data folder to keep saved state in, or null to keep it in memory.</param>
/// <param name="Autopilot">Let the autopilot drive and report its run.</param>
/// <param name="Fuzz">Play with the seeded input fuzz instead and report what it found.</param>
/// <param name="StuckAfterSeconds">How long the fuzz may go without progress before it counts as stuck.</param>
/// <param name="Restart">The autopilot starts a new run after every end.</param>
/// <param name="Soak">Sample objects, pools and memory and check every ended run against the store.</param>
/// <param name="RecordPath">Write the run's input and final state hash to this file, or null.</param>
/// <param name="ReplayPath">Drive the run from the recording in this file instead, or null.</param>
/// <param name="Mixed">With the fuzz: let the autopilot drive between its bursts and walk the menu to every track.</param>
/// <param name="TraceAllocations">Log every frame after the warm-up that allocated, with what allocated in it.</param>
/// <param name="SoundPath">Write the run's sound, mixed as the sound device would play it, to this WAV file, or null.</param>
/// <param name="Car">Drive this car, owned and chosen as if bought, instead of the saved choice; or null.</param>
/// <param name="Daily">Play the road of this UTC date on the scene's track, or null for the seed's road.</param>
/// <param name="GhostPath">Replay the road recording in this file and check it ends with its own hash, or null.</param>
/// <param name="KeepGhostPath">After a daily run, write the road's best recording to this file, or null.</param>
public sealed record SimOptions(
    int Scene,
    float Seconds,
    int Seed,
    string? DataDirectory,
    bool Autopilot = false,
    bool Fuzz = false,
    float StuckAfterSeconds = Velota.Desktop.Fuzz.FuzzRunOptions.DefaultStuckAfterSeconds,
    bool Restart = false,
    bool Soak = false,
    string? RecordPath = null,
    string? ReplayPath = null,
    bool Mixed = false,
    bool TraceAllocations = false,
    string? SoundPath = null,
    int? Car = null,
    DateOnly? Daily = null,
    string? GhostPath = null,
    string? KeepGhostPath = null);
