/*
 * Plays the real game scenes on in-memory services, fills them with the widest names and largest
 * numbers, and measures the resulting texts with FileMetrics. The menu test plants leaderboard
 * entries before the boot, raises the balances, then reloads the menu and opens the leaderboards.
 * The other test drives a track, forces a crash and measures the end screen. Game components are
 * reached through static instances, so the class joins the game scenes collection and each test
 * quits its host in a finally block.
 */
using System.Globalization;
using Velota.Desktop.Fonts;
using Velota.Desktop.Tests.Fuzz;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Host.Interface;
using Velota.Host.Platform;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Fonts;

/// <summary>The longest names and the largest numbers the game can hold, in the real menu and end screen, measured with the system's face.</summary>
[Collection(GameScenesCollection.Name)]
public sealed class TextFitTests
{
    private const float Frame = 1f / 60f;

    // Sixteen characters, the longest a driver name can be, of the widest letters there are.
    private const string WideName = "WWWWWWWWWWWWWWWW";
    /// <summary>
    /// Also sixteen characters, counting the spaces, but read from the right, so the layout's other
    /// direction is measured too.
    /// </summary>
    private const string HebrewName = "אברהם בן דוד כהן";

    [Fact]
    public void Long_names_and_the_largest_scores_and_balances_stay_inside_their_boxes_in_the_menu()
    {
        var metrics = FileMetrics.System();
        var services = HostServices.InMemory(new MemoryLog());
        SavedFlags.PrivacyConsent.Set(services.Store, true);
        services.Store.SetString("playerProfileName", WideName);
        var boards = new LocalLeaderboards(services.Store, services.Log);
        foreach (var board in GPGSIds.ByTrack)
        {
            // The two scores, 2147483647 and 2147483646, differ so that the entries have a clear
            // order, yet both are ten digits long.
            boards.Record(board, new LeaderboardEntry(WideName, "MMMMMMMMMMMMMMMM", int.MaxValue, DateTimeOffset.UnixEpoch));
            boards.Record(board, new LeaderboardEntry(HebrewName, "Pebble", int.MaxValue - 1, DateTimeOffset.UnixEpoch));
        }
        var host = new GameHost(services, 1);
        try
        {
            host.Boot(GameScenes.Catalog(), 0);
            host.Frame(Frame);
            ScoresManager.Instance!.AddMoney(int.MaxValue);
            ScoresManager.Instance.AddPostcards(int.MaxValue, ScoresManager.Instance.trackNames[0]);
            // The menu reads the balances as it wakes.
            host.LoadScene(0);
            // A few frames let the reloaded menu settle before it is used; the leaderboards get
            // ten more below.
            for (var i = 0; i < 3; i++)
                host.Frame(Frame);
            MenuAnimController.Instance!.ShowLeads();
            for (var i = 0; i < 10; i++)
                host.Frame(Frame);

            var screen = host.FindObjectOfType<LeaderboardScreen>()!;
            Assert.True(screen.GameObject.ActiveInHierarchy, "the leaderboards did not open");
            var rows = 0;
            foreach (var column in screen.columns)
            {
                foreach (var row in column.rows)
                {
                    // Rows that are hidden or blank hold no entry and would only inflate the
                    // count.
                    if (!row.score.GameObject.ActiveInHierarchy || row.score.Content.Length == 0)
                        continue;
                    rows++;
                    foreach (var field in new[] { row.rank, row.player, row.car, row.score, row.date })
                        metrics.AssertFits(field, "leaderboard row");
                    // Both planted scores start with 2, so this shows that a real figure was
                    // measured, however its digits are grouped.
                    Assert.Contains("2", row.score.Content, StringComparison.Ordinal);
                }
            }
            // Two entries on each of three boards. Without this count the loop could skip every
            // row and still pass.
            Assert.Equal(6, rows);

            var balances = 0;
            host.ForEachObject(metrics, (target, m) =>
            {
                if (target.Name == "Amount" && target.ActiveInHierarchy && target.GetComponent<Text>() is { } amount)
                {
                    var chip = target.Transform.Parent!.GameObject;
                    m.AssertFits(amount, "balance " + chip.Name);
                    // A figure split over two lines could still fit its box, so the line count is
                    // checked separately.
                    Assert.Equal(1, m.Lay(amount).LineCount);
                    var inner = amount.RectTransform.ScreenRect;
                    var outer = chip.GetComponent<RectTransform>()!.ScreenRect;
                    // AssertFits compares the glyphs with the text's own rectangle. This compares
                    // that rectangle with the chip around it, in screen space and sideways only,
                    // with half a unit of slack.
                    Assert.True(inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f, $"the {chip.Name} figures reach out of their chip: {inner} in {outer}");
                    balances++;
                }
            });
            // Balances are found by object name, so a renamed object would otherwise leave nothing
            // measured and the test green.
            Assert.True(balances >= 2, "the balances were not found");
            Assert.Equal(int.MaxValue.ToString(CultureInfo.InvariantCulture), MenuTopBarCaps(host));
        }
        finally
        {
            host.Quit();
        }
    }

    [Fact]
    public void The_end_screen_holds_the_largest_best_score_and_caps_total()
    {
        var metrics = FileMetrics.System();
        var services = HostServices.InMemory(new MemoryLog());
        SavedFlags.SteeringTutorialSeen.Set(services.Store, true);
        // Planted before the boot under the track's own key; recordText must show this very number
        // at the end.
        services.Store.SetInt("bestScoreTestV09desert_01", int.MaxValue);
        var host = new GameHost(services, 3);
        try
        {
            host.Boot(GameScenes.Catalog(), 1);
            // Waits at most 1800 frames, 30 seconds of game time, for the start delay to clear,
            // and goes on even if it has not.
            for (var i = 0; i < 60 * 30 && CarMovement.Instance!.startDelay; i++)
                host.Frame(Frame);
            // 2147482647 still has ten digits, and leaves room for 1000 more caps before the
            // integer limit.
            ScoresManager.Instance!.AddMoney(int.MaxValue - 1000);
            CarMovement.Instance!.CarCrashed();
            // 480 frames are 8 seconds of game time, in which the crash must lead to the open end
            // screen.
            for (var i = 0; i < 60 * 8; i++)
                host.Frame(Frame);

            var hud = IngameController.Instance!;
            Assert.True(hud.finalMenu!.ActiveSelf);
            Assert.Equal(int.MaxValue.ToString(CultureInfo.InvariantCulture), hud.recordText!.Content);
            foreach (var (text, what) in new[]
            {
                (hud.recordText, "best"), (hud.moneyTextTotal!, "caps total"), (hud.postTextTotal!, "postcards total"),
                (hud.distanceTextFinal!, "score"), (hud.endCauseText!, "cause"),
            })
            {
                metrics.AssertFits(text, what);
            }
        }
        finally
        {
            host.Quit();
        }
    }

    /// <summary>
    /// Reads the figure under the chip named Caps. The last match wins, hidden objects are not
    /// filtered out, and finding none fails the caller's comparison.
    /// </summary>
    private static string MenuTopBarCaps(GameHost host)
    {
        var found = "";
        host.ForEachObject(host, (target, _) =>
        {
            if (target.Name == "Amount" && target.Transform.Parent?.GameObject.Name == "Caps")
                found = target.GetComponent<Text>()!.Content;
        });
        return found;
    }
}
