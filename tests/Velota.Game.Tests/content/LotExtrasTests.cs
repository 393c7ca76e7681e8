/*
 * Boots each track on an in-memory host and checks that pooled roadside lots carry optional parts
 * that are chosen afresh at each reuse. It first walks the left and right pools for lots holding a
 * RandomChild, then switches one such lot off and on and counts how often its part shows. The
 * managers are reached through static instances, so the test forgets them when it ends.
 */
using Velota.Game.Content;
using Velota.Game.Road;
using Velota.Game.Tests.Progress;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Xunit;

namespace Velota.Game.Tests.Content;

public sealed class LotExtrasTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Pooled_lots_of_every_track_carry_optional_parts_that_are_drawn_again_at_each_reuse(int scene)
    {
        var host = new GameHost(HostServices.InMemory(), 4);
        try
        {
            host.Boot(GameScenes.Catalog(), scene);
            host.Frame(1f / 60f);
            var pools = ObstacleManager.Instance!;
            var withParts = new List<GameObject>();
            var partNames = new HashSet<string>();
            foreach (var side in new[] { pools.obstacleLLists, pools.obstacleRLists })
            {
                foreach (var list in side)
                {
                    foreach (var lot in list)
                    {
                        var copy = lot.obj!;
                        var drawers = new List<RandomChild>();
                        copy.GetComponents(drawers);
                        foreach (var drawer in drawers)
                        {
                            Assert.Same(copy.Transform, drawer.child!.Transform.Parent);
                            partNames.Add(drawer.child.Name);
                        }
                        if (drawers.Count > 0)
                            withParts.Add(copy);
                    }
                }
            }
            Assert.True(partNames.Count >= 2, $"scene {scene} has optional parts of only {partNames.Count} kind(s)");

            // Reuse is what the pools do: released by deactivation, taken again by activation.
            var lotToReuse = withParts[0];
            // Follows a single part through the reuses. The check above found at least two part
            // names, so withParts cannot be empty here.
            var part = lotToReuse.GetComponent<RandomChild>()!.child!;
            const int reuses = 400;
            var shown = 0;
            var changes = 0;
            var last = part.ActiveSelf;
            for (var i = 0; i < reuses; i++)
            {
                lotToReuse.SetActive(false);
                lotToReuse.SetActive(true);
                if (part.ActiveSelf)
                    shown++;
                if (part.ActiveSelf != last)
                    changes++;
                last = part.ActiveSelf;
            }
            // Three times in ten, give or take what 400 draws allow.
            Assert.InRange(shown, 90, 150);
            // Independent draws at 0.3 differ from the one before with chance 2 * 0.3 * 0.7 =
            // 0.42, about 168 changes in 400. The floor of 50 catches a part that sticks in long
            // streaks yet shows often enough overall.
            Assert.True(changes > 50, $"the part changed only {changes} times in {reuses} reuses");
        }
        finally
        {
            // Runs after a failed assertion too, so that no manager of this host is left for the
            // next test to find.
            host.Quit();
            ManagerInstances.Forget();
        }
    }
}
