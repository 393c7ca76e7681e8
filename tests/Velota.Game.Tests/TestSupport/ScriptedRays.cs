/*
 * Answers side-ray queries from a set of (layer, side) pairs that tests fill through Hit and empty
 * through Clear, and logs each query in Calls whether or not it hits.
 */
using System.Numerics;
using Velota.Game.Road;

namespace Velota.Game.Tests.TestSupport;

/// <summary>Side rays whose answers the test sets per layer and side; every call is recorded.</summary>
internal sealed class ScriptedRays : ISideRayCaster
{
    private readonly HashSet<(int Layer, bool Right)> hits = [];

    public List<(int Layer, bool Right)> Calls { get; } = [];

    public Vector3 RightAxis { get; set; } = Vector3.UnitX;

    public void Hit(int layer, bool right, bool hit = true)
    {
        if (hit)
            hits.Add((layer, right));
        else
            hits.Remove((layer, right));
    }

    public void Clear() => hits.Clear();

    public bool Raycast(Vector3 origin, Vector3 direction, float length, int layerMask)
    {
        // The lowest set bit of the mask alone picks the layer: 0b1100 is looked up as layer 2.
        var layer = System.Numerics.BitOperations.TrailingZeroCount(layerMask);
        var right = Vector3.Dot(direction, RightAxis) > 0;
        Calls.Add((layer, right));
        return hits.Contains((layer, right));
    }
}
