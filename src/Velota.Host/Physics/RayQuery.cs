/*
 * Answers one ray cast at a time, keeping the cast's input and its best hit so far in fields. Cast
 * checks and normalises the ray, tests the large colliders, then has WalkCells visit the grid or
 * falls back to the active list. Each candidate goes through Test, which lowers bestDistance on a
 * hit, so later candidates and cells are cut off sooner.
 */
using System.Numerics;
using Velota.Host.Physics.Geometry;

namespace Velota.Host.Physics;

/// <summary>
/// Nearest-hit ray casts. A ray walks the grid cell by cell from its origin and stops once the next
/// cell starts beyond the best hit; rays too long for that (an endless ray) test every active
/// collider instead.
/// </summary>
internal sealed class RayQuery(SpatialGrid grid, List<Collider> active)
{
    /// <summary>Rays crossing more cells than this test every collider, which is then cheaper.</summary>
    private const int MaxWalkedCells = 256;

    private Vector3 origin;
    private Vector3 direction;
    private int layerMask;
    private bool hitTriggers;
    private int stamp;
    private float bestDistance;
    private Vector3 bestNormal;
    private int bestTriangle;
    private Collider? bestCollider;

    public bool Cast(Vector3 from, Vector3 towards, float maxDistance, int mask, bool triggers, out RaycastHit hit)
    {
        hit = default;
        var lengthSquared = towards.LengthSquared();
        // The negated comparisons refuse NaN as well as zero and negative values. An infinite
        // maxDistance passes and leads to the full scan below.
        if (!(maxDistance > 0f) || !(lengthSquared > 1e-20f) || !float.IsFinite(lengthSquared) || !IsFinite(from))
            return false;
        origin = from;
        direction = towards / MathF.Sqrt(lengthSquared);
        layerMask = mask;
        hitTriggers = triggers;
        stamp = grid.NextStamp();
        bestDistance = maxDistance;
        bestCollider = null;

        var large = grid.Large;
        for (var k = 0; k < large.Count; k++)
            Test(large[k]);
        if (!WalkCells(maxDistance))
        {
            // Large colliders already carry this cast's stamp, so Test skips them here.
            for (var k = 0; k < active.Count; k++)
                Test(active[k]);
        }

        if (bestCollider is null)
            return false;
        hit = new RaycastHit(bestCollider, origin + direction * bestDistance, bestNormal, bestDistance, bestTriangle);
        bestCollider = null;
        return true;
    }

    // False when the ray is too long to walk.
    private bool WalkCells(float maxDistance)
    {
        if (!float.IsFinite(maxDistance))
            return false;
        var end = origin + direction * maxDistance;
        int x = grid.CellOf(origin.X), z = grid.CellOf(origin.Z);
        int endX = grid.CellOf(end.X), endZ = grid.CellOf(end.Z);
        // Each step changes x or z by one, so going from (0, 0) to (3, -2) takes 3 + 2 + 1 = 6
        // cells. The sum is a long because two differences near two billion would overflow an int.
        var cellsOnPath = (long)Math.Abs(endX - x) + Math.Abs(endZ - z) + 1;
        if (cellsOnPath > MaxWalkedCells)
            return false;

        double size = grid.CellSize;
        var stepX = Math.Sign(direction.X);
        var stepZ = Math.Sign(direction.Z);
        var deltaX = stepX != 0 ? size / Math.Abs(direction.X) : double.PositiveInfinity;
        var deltaZ = stepZ != 0 ? size / Math.Abs(direction.Z) : double.PositiveInfinity;
        // Ray distance to the first x border. With 12-unit cells, origin.X 5 and direction.X 0.6
        // it is (12 - 5) / 0.6, about 11.67, and further borders follow every 12 / 0.6 = 20.
        // Infinity marks an axis the ray does not move along.
        var nextX = stepX > 0 ? ((x + 1) * size - origin.X) / direction.X : stepX < 0 ? (x * size - origin.X) / direction.X : double.PositiveInfinity;
        var nextZ = stepZ > 0 ? ((z + 1) * size - origin.Z) / direction.Z : stepZ < 0 ? (z * size - origin.Z) / direction.Z : double.PositiveInfinity;
        var entered = 0.0;
        // A hit may lie beyond the current cell, so the walk goes on until the next cell is
        // entered past it: a hit at 15 still allows a cell entered at 11.67, but not one at 31.67.
        for (var visited = 0; visited < cellsOnPath && entered <= bestDistance; visited++)
        {
            if (grid.TryGetCell(x, z, out var cell))
            {
                for (var k = 0; k < cell.Count; k++)
                    Test(cell[k]);
            }
            if (nextX < nextZ)
            {
                entered = nextX;
                nextX += deltaX;
                x += stepX;
            }
            else
            {
                entered = nextZ;
                nextZ += deltaZ;
                z += stepZ;
            }
        }
        return true;
    }

    private void Test(Collider candidate)
    {
        if (candidate.VisitStamp == stamp)
            return;
        candidate.VisitStamp = stamp;
        if (!candidate.HasShape || (candidate.IsTrigger && !hitTriggers) || (layerMask & (1 << candidate.Layer)) == 0)
            return;
        var bounds = candidate.WorldBounds;
        if (!RayMath.HitsBox(origin, direction, bounds.Min, bounds.Max, bestDistance))
            return;
        // bestDistance starts at the cast's reach, so this also enforces maxDistance; on a tie the
        // later candidate wins.
        if (!candidate.RaycastShape(origin, direction, bestDistance, out var distance, out var normal, out var triangle) || distance > bestDistance)
            return;
        bestDistance = distance;
        bestNormal = normal;
        bestTriangle = triangle;
        bestCollider = candidate;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
