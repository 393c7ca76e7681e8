namespace Velota.Desktop.Cli;

/// <summary>What a headless simulation run was asked to do.</summary>
/// <param name="Scene">The scene to run.</param>
/// <param name="Seconds">Game seconds to run.</param>
/// <param name="Seed">The run seed.</param>
/// <param name="DataDirectory">A data folder to keep saved state in, or null to keep it in memory.</param>
/// <param name="Autopilot">Let the autopilot drive and report its run.</param>
public sealed record SimOptions(int Scene, float Seconds, int Seed, string? DataDirectory, bool Autopilot = false);
