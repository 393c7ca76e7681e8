/*
 * Builds a car from boxes, one tapered loft and four cylinders, all in a frame pushed at the given
 * spot and popped at the end, so the caller gets its own frame back and can turn or mirror the car
 * by pushing before the call.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Desert.DesertPalette;

namespace Velota.Game.Content.Models;

/// <summary>A low-poly sedan about 1.8 × 4.2 units, nose along +z: the parked police car and the road's stand-in car.</summary>
public static class CarModels
{
    /// <summary>Lays a sedan with its wheels' contact patch at <paramref name="at"/>; police cars get doors in white and a light bar.</summary>
    public static void Sedan(MeshBuilder b, Vector3 at, Color paint, bool police)
    {
        b.Push(at);
        var doors = police ? P.SignWhite : paint;
        b.Box(new Vector3(-0.9f, 0.35f, -2.1f), new Vector3(0.9f, 0.95f, 2.1f), paint);
        // The door slab is 0.01 wider than the body on each side, so its faces lie in front of the
        // body's and not in the same plane.
        b.Box(new Vector3(-0.91f, 0.4f, -0.9f), new Vector3(0.91f, 0.9f, 0.9f), doors);
        ReadOnlySpan<Vector3> low = [new(-0.85f, 0.95f, -1.3f), new(0.85f, 0.95f, -1.3f), new(0.85f, 0.95f, 1.0f), new(-0.85f, 0.95f, 1.0f)];
        ReadOnlySpan<Vector3> high = [new(-0.72f, 1.55f, -0.9f), new(0.72f, 1.55f, -0.9f), new(0.72f, 1.55f, 0.45f), new(-0.72f, 1.55f, 0.45f)];
        b.Loft(low, high, P.Glass, paint, police ? P.SignWhite : paint);
        // The axles sit at 0.36, the same as the wheel radius, so the tyres just reach y = 0.
        foreach (var (x, z) in new[] { (-0.85f, -1.35f), (0.85f, -1.35f), (-0.85f, 1.35f), (0.85f, 1.35f) })
            b.Cylinder(new Vector3(x - 0.12f, 0.36f, z), new Vector3(x + 0.12f, 0.36f, z), 0.36f, 8, P.Iron, P.Metal);
        b.Box(new Vector3(-0.7f, 0.6f, 2.1f), new Vector3(-0.35f, 0.8f, 2.12f), P.SignWhite);
        b.Box(new Vector3(0.35f, 0.6f, 2.1f), new Vector3(0.7f, 0.8f, 2.12f), P.SignWhite);
        b.Box(new Vector3(-0.75f, 0.6f, -2.12f), new Vector3(-0.4f, 0.78f, -2.1f), P.PoliceRed);
        b.Box(new Vector3(0.4f, 0.6f, -2.12f), new Vector3(0.75f, 0.78f, -2.1f), P.PoliceRed);
        if (police)
        {
            // The bar stands on the roof, whose top is at 1.55, so the two heights change
            // together.
            b.Box(new Vector3(-0.6f, 1.55f, -0.35f), new Vector3(0, 1.72f, -0.1f), P.PoliceRed);
            b.Box(new Vector3(0, 1.55f, -0.35f), new Vector3(0.6f, 1.72f, -0.1f), P.PoliceBlue);
            b.Box(new Vector3(-0.3f, 1.3f, 0.95f), new Vector3(0.3f, 1.35f, 1.1f), P.Ink);
        }
        b.Pop();
    }
}
