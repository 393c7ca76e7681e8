namespace Velota.Host.Input;

/// <summary>The input held from frame <paramref name="Frame"/> on, as <see cref="SnapshotText"/> writes it.</summary>
/// <param name="Frame">The host's frame count at which the change arrived (1 for the first frame).</param>
/// <param name="Snapshot">The whole snapshot of that frame as one line.</param>
public sealed record InputChange(int Frame, string Snapshot);
