namespace Velota.Host.Physics;

/// <summary>Where a touching pair is in its life: first step, later steps, or the step after it ended.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
