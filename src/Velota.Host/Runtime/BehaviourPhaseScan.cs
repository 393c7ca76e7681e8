/*
 * Answers from a process-wide cache keyed by type; on a miss, Find asks Overrides about each
 * callback by name and combines the hits into flags.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Velota.Host.Scene;

namespace Velota.Host.Runtime;

/// <summary>Finds once per type which callbacks a behaviour overrides, so the loop skips the rest.</summary>
internal static class BehaviourPhaseScan
{
    /// <summary>The members the look-up reads, which a trimmed build must keep on every behaviour type.</summary>
    public const DynamicallyAccessedMemberTypes Needed = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, BehaviourPhases> Cache = new();

    public static BehaviourPhases Of([DynamicallyAccessedMembers(Needed)] Type type)
    {
        if (Cache.TryGetValue(type, out var known))
            return known;
        var found = Find(type);
        // Two threads may both miss and search, but they reach equal flags, so a failed add loses
        // nothing.
        Cache.TryAdd(type, found);
        return found;
    }

    private static BehaviourPhases Find([DynamicallyAccessedMembers(Needed)] Type type)
    {
        var phases = BehaviourPhases.None;
        // The names are plain strings, so one that matches no method leaves its flag unset without
        // an error.
        if (Overrides(type, "FixedUpdate"))
            phases |= BehaviourPhases.FixedUpdate;
        if (Overrides(type, "Update"))
            phases |= BehaviourPhases.Update;
        if (Overrides(type, "LateUpdate"))
            phases |= BehaviourPhases.LateUpdate;
        return phases;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Needed)] Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Inherited overrides count too: if B derives from A and only A overrides Update, the
        // declaring type is A, not Behaviour, so B gets the flag.
        return found is not null && found.DeclaringType != typeof(Behaviour);
    }
}
