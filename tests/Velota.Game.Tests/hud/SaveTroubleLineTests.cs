/*
 * Checks that a recorded save failure brings up a single warning line on the HUD, which goes after
 * a set time and doesn't return for a second failure. The test shares one SaveHealth with the host
 * and records failures on it directly, so no store has to fail.
 */
using Velota.Game.Hud;
using Velota.Host.Interface;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Hud;

public sealed class SaveTroubleLineTests
{
    [Fact]
    public void A_refused_save_during_a_run_shows_one_line_for_a_while_and_never_again()
    {
        var health = new SaveHealth();
        using var hud = new HudFixture(health: health);
        var strip = hud.Host.Find("HUD")!.Transform.Find("save trouble")!.GameObject;
        hud.RunSeconds(1f);
        // Shows that the line starts hidden, so its later appearance comes from the failure.
        Assert.False(strip.ActiveInHierarchy);

        health.RecordFailure(SaveTroubleKind.NotWritable, "SQLite Error 8: 'attempt to write a readonly database'.");
        hud.RunSeconds(0.1f);

        Assert.True(strip.ActiveInHierarchy);
        Assert.Equal("Progress is not being saved: the save folder may not be written.", strip.Transform.Find("text")!.GameObject.GetComponent<Text>()!.Content);
        // The extra half second takes the clock clearly past the moment of hiding.
        hud.RunSeconds(SaveTroubleLine.ShownSeconds + 0.5f);
        Assert.False(strip.ActiveInHierarchy);
        health.RecordFailure(SaveTroubleKind.NotWritable, "again");
        hud.RunSeconds(1f);
        Assert.False(strip.ActiveInHierarchy, "the player is told once, not at every refused write");
    }
}
