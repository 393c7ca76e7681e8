/*
 * Looks up by reflection which of the three loop callbacks a behaviour type overrides and caches
 * the answer as flags, so later requests for that type need no reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Velota.Host.Scene;

namespace Velota.Host.Runtime;

/// <summary>Finds once per type which callbacks a behaviour overrides, so the loop skips the rest.</summary>
internal static class BehaviourPhaseScan
{
    private static readonly ConcurrentDictionary<Type, BehaviourPhases> Cache = new();

    public static BehaviourPhases Of(Type type) => Cache.GetOrAdd(type, Find);

    private static BehaviourPhases Find(Type type)
    {
        var phases = BehaviourPhases.None;
        if (Overrides(type, "FixedUpdate"))
            phases |= BehaviourPhases.FixedUpdate;
        if (Overrides(type, "Update"))
            phases |= BehaviourPhases.Update;
        if (Overrides(type, "LateUpdate"))
            phases |= BehaviourPhases.LateUpdate;
        return phases;
    }

    /// <summary>
    /// The lookup finds the most derived parameterless version, so an override inherited from a
    /// class between type and Behaviour counts too; only Behaviour's own version gives false.
    /// </summary>
    private static bool Overrides(Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return found is not null && found.DeclaringType != typeof(Behaviour);
    }
}
