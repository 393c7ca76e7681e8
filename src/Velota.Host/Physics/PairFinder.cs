using Velota.Host.Physics.Geometry;

namespace Velota.Host.Physics;

/// <summary>
/// Finds the touching pairs of one step. Only colliders with a rigid body look for partners,
/// each in the grid cells its box covers plus the large list, so static colliders never cost a
/// test against each other and inactive ones are never seen.
/// </summary>
internal sealed class PairFinder(SpatialGrid grid, List<Collider> active, ContactPairs pairs)
{
    private readonly ContactManifold manifold = new();
    private readonly Narrowphase narrowphase = new();

    public void Find(List<Collider> dynamics)
    {
        for (var i = 0; i < dynamics.Count; i++)
        {
            var self = dynamics[i];
            var stamp = grid.NextStamp();
            self.VisitStamp = stamp;
            if (self.IsLarge)
            {
                for (var k = 0; k < active.Count; k++)
                    Consider(self, active[k], stamp);
                continue;
            }
            var range = self.Cells;
            for (var x = range.MinX; x <= range.MaxX; x++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (!grid.TryGetCell(x, z, out var cell))
                        continue;
                    for (var k = 0; k < cell.Count; k++)
                        Consider(self, cell[k], stamp);
                }
            }
            var large = grid.Large;
            for (var k = 0; k < large.Count; k++)
                Consider(self, large[k], stamp);
        }
    }

    private void Consider(Collider self, Collider other, int stamp)
    {
        if (other.VisitStamp == stamp)
            return;
        other.VisitStamp = stamp;
        if (!other.HasShape)
            return;
        var otherBody = other.StepBody;
        // Parts of one body never touch each other; two bodies are tested once, by the one listed first.
        if (otherBody is not null && (otherBody == self.StepBody || other.DynamicIndex < self.DynamicIndex))
            return;
        if (!self.WorldBounds.Intersects(other.WorldBounds))
            return;
        var isTrigger = self.IsTrigger || other.IsTrigger;
        manifold.Clear();
        var wanted = isTrigger ? null : manifold;
        if (narrowphase.Collide(self, other, wanted))
            pairs.Touch(self, other, isTrigger, wanted);
    }
}
