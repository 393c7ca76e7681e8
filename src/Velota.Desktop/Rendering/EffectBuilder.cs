/*
 * Walks the frame's lines, trails and particle emitters and appends their shapes to a shared
 * DynamicGeometry, which the caller clears and draws. Lines and trails become one segment per pair
 * of neighbouring points, with width and colour blended at both ends; particles become quads
 * facing the camera. The methods only append, so their call order sets the vertex order.
 */
using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Desktop.Rendering;

/// <summary>Turns the listed line, trail and particle components into ribbons and quads.</summary>
internal static class EffectBuilder
{
    public static void AddLines(DynamicGeometry geometry, RenderList<LineRenderer> lines, Vector3 cameraPosition)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var count = line.PositionCount;
            // One point makes no segment, and the check also keeps the division by count - 1 below
            // from being by zero.
            if (count < 2)
                continue;
            // Null makes AddSegment turn the ribbon towards the camera; otherwise the ribbon lies
            // flat, at right angles to this up vector.
            Vector3? flatUp = line.FacesCamera ? null : line.Transform.Up;
            var previous = line.GetWorldPosition(0);
            for (var p = 1; p < count; p++)
            {
                var next = line.GetWorldPosition(p);
                // Blending goes by point index, not by length along the line. With five points the
                // first segment runs from 0 to 0.25 and the last from 0.75 to 1, so neighbours
                // share the same look where they meet.
                var t0 = (p - 1f) / (count - 1);
                var t1 = (float)p / (count - 1);
                geometry.AddSegment(
                    previous, Lerp(line.StartWidth, line.EndWidth, t0), Color.Lerp(line.StartColor, line.EndColor, t0),
                    next, Lerp(line.StartWidth, line.EndWidth, t1), Color.Lerp(line.StartColor, line.EndColor, t1),
                    cameraPosition, flatUp);
                previous = next;
            }
        }
    }

    public static void AddTrails(DynamicGeometry geometry, RenderList<TrailRenderer> trails, Vector3 cameraPosition, double now)
    {
        for (var i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (trail.PointCount < 2)
                continue;
            Vector3? flatUp = trail.FacesCamera ? null : trail.Transform.Up;
            var previous = trail.GetPoint(0);
            for (var p = 1; p < trail.PointCount; p++)
            {
                var next = trail.GetPoint(p);
                // A point that starts a piece is not joined to the one before it, which leaves a
                // gap, but it still becomes the start of the next segment.
                if (!next.StartsPiece)
                {
                    // The newest end has the start look; a point fades towards the end look as it ages.
                    var a = trail.LifeFraction(previous.Time, now);
                    // Each end is aged separately against the same now, so now must be on the
                    // clock that stamped the points.
                    var b = trail.LifeFraction(next.Time, now);
                    geometry.AddSegment(
                        previous.Position, Lerp(trail.StartWidth, trail.EndWidth, a), Color.Lerp(trail.StartColor, trail.EndColor, a),
                        next.Position, Lerp(trail.StartWidth, trail.EndWidth, b), Color.Lerp(trail.StartColor, trail.EndColor, b),
                        cameraPosition, flatUp);
                }
                previous = next;
            }
        }
    }

    public static void AddParticles(DynamicGeometry geometry, RenderList<ParticleEmitter> emitters, Vector3 cameraRight, Vector3 cameraUp)
    {
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            for (var p = 0; p < emitter.ParticleCount; p++)
            {
                var particle = emitter.GetParticle(p);
                // Size and colour both follow the particle's own life fraction, while the two
                // camera axes are shared by the whole call.
                var life = particle.LifeFraction;
                geometry.AddBillboard(particle.Position, emitter.SizeAt(life), emitter.ColorAt(life), cameraRight, cameraUp);
            }
        }
    }

    /// <summary>
    /// Does not clamp t: 1.5 between 2 and 4 gives 5.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
