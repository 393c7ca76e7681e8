namespace Velota.Host.Runtime;

/// <summary>Which per-step and per-frame callbacks a behaviour type overrides.</summary>
[Flags]
internal enum BehaviourPhases
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
