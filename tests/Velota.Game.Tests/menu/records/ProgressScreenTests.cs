/*
 * Opens the progress screen with the presses a player makes, Leaderboards and then ProgressButton,
 * in a menu built by MenuFixture, and reads the screen's labels, notes and charts. The tests
 * differ in the run history behind the menu: the fixture's own, a SQLite file with thousands of
 * rows, or one whose track read throws. Opening the screen starts a read of one track, and the
 * digest and charts appear once that read is in. So the tests run frames between a press and its
 * checks, except where the state right after the press is the point.
 */
using Velota.Game.Menu;
using Velota.Game.Menu.Records;
using Velota.Game.Services;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Menu.Records;

/// <summary>The progress screen as the real menu opens it.</summary>
public sealed class ProgressScreenTests
{
    [Fact]
    public void The_menus_leaderboards_open_progress_on_an_empty_history_and_the_back_key_closes_only_it()
    {
        using var menu = MenuFixture.Create(seed: store => store.SetString(PlayerProfile.NameKey, "Marta"));
        menu.Host.Interface.InvokeButton("Leaderboards");
        menu.Run(0.1f);
        Assert.True(menu.Host.Interface.InvokeButton("ProgressButton"), "the leaderboards offer no way to the progress");
        menu.Run(0.1f);
        var screen = menu.Host.FindObjectOfType<ProgressScreen>()!;
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.Null(menu.Host.Find("LeaderboardScreen"));
        Assert.Same(screen.GetComponent<FrontPanel>(), FrontPanel.Front(menu.Host));
        Assert.Equal(0, screen.Digest!.Runs);
        Assert.True(screen.emptyNote!.ActiveSelf, "an empty history says nothing about it");
        Assert.Equal("", screen.dayTicks[0].Content);

        // Down and up are a frame apart, so the menu sees one short press.
        menu.Script.Next.KeyDown(Key.Escape);
        menu.Run(MenuFixture.Frame);
        menu.Script.Next.KeyUp(Key.Escape);
        menu.Run(0.1f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(menu.Anim.mainAnimator!.GameObject.ActiveInHierarchy, "the back key went through to the menu behind");
    }

    [Fact]
    public void Each_track_tab_draws_that_tracks_runs_and_labels_its_axes()
    {
        using var menu = MenuFixture.Create(seed: store => store.SetString(PlayerProfile.NameKey, "Marta"));
        var history = menu.Host.RunHistory;
        // The runs go in before the screen opens, because it reads the history on opening. A snow
        // run sits between the two desert runs, so a tab that mixed tracks would count 3.
        history.Record(new FinishedRun("desert_01", "Rattler", 120, 80f));
        history.Record(new FinishedRun("snow_01", "Comet", 40, 30f));
        history.Record(new FinishedRun("desert_01", "Comet", 340, 200f));
        menu.Host.Interface.InvokeButton("Leaderboards");
        menu.Run(0.1f);
        menu.Host.Interface.InvokeButton("ProgressButton");
        menu.Run(0.1f);
        var screen = menu.Host.FindObjectOfType<ProgressScreen>()!;
        Assert.Equal(0, screen.Track);

        Assert.Equal(2, screen.Digest!.Runs);
        Assert.False(screen.emptyNote!.ActiveSelf);
        Assert.Contains("2 runs", screen.summary!.Content, StringComparison.Ordinal);
        Assert.Contains("best 340", screen.summary.Content, StringComparison.Ordinal);
        // The best score of 340 is rounded up to an axis top of 500, with the middle tick at half
        // of it.
        Assert.Equal(["0", "250", "500"], screen.scoreTicks.Select(t => t.Content));
        // The longest run comes first: 200 seconds read as 3:20, with that run's own score beside
        // it.
        Assert.Equal("3:20", screen.longestRows[0].time.Content);
        Assert.Equal("340", screen.longestRows[0].score.Content);
        Assert.Equal("Comet", screen.carNames[0].Content);
        Assert.True(screen.scoreChart!.Geometry.VertexCount > 0);
        // The version must stay the same over further frames, which shows that the chart is not
        // rebuilt while its data stands still.
        var version = screen.scoreChart.Geometry.Version;
        menu.Run(0.3f);
        Assert.Equal(version, screen.scoreChart.Geometry.Version);

        menu.Host.Interface.InvokeButton("Tab THE SNOWFIELDS");
        menu.Run(0.1f);
        Assert.Equal(1, screen.Track);
        Assert.Equal(1, screen.Digest.Runs);
        Assert.Equal(screen.openTabColor, screen.tabs[1].Color);
        Assert.Equal(screen.tabColor, screen.tabs[0].Color);
        // The desert tab filled two rows and the snow track has one run, so the second row must be
        // cleared on the change of tab.
        Assert.Equal("", screen.longestRows[1].time.Content);
    }

    [Fact]
    public void A_tab_reads_its_history_off_the_frame_says_so_and_draws_once_the_read_is_in()
    {
        var folder = Directory.CreateTempSubdirectory("velota-progress-");
        var log = new MemoryLog();
        var database = GameDatabase.Open(folder.FullName, log);
        var history = new SqliteRunHistory(database, log);
        try
        {
            // Three thousand runs of today, a third of them from before caps were kept.
            using (var fill = database.Connection.CreateCommand())
            {
                // The recursive query counts i from 0 to 2999, one row each. Where i divides by 3
                // the caps are NULL, which makes 1 000 rows without a figure and 2 000 rows of 40,
                // or 80 000 caps. All rows share one time, so they fall on one day.
                fill.CommandText = """
                    INSERT INTO run_history (time_utc, track, car, score, run_seconds, caps)
                    WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 2999)
                    SELECT $now, 'desert_01', CASE i % 2 WHEN 0 THEN 'Rattler' ELSE 'Comet' END, 100 + i % 400, 30.0 + i % 70,
                        CASE WHEN i % 3 = 0 THEN NULL ELSE 40 END FROM n
                    """;
                fill.Parameters.AddWithValue("$now", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
                fill.ExecuteNonQuery();
            }
            // Declared inside the try, the menu is disposed before the finally block closes the
            // history it reads from.
            using var menu = MenuFixture.Create(seed: store => store.SetString(PlayerProfile.NameKey, "Marta"), history: history);
            menu.Host.Interface.InvokeButton("Leaderboards");
            menu.Run(0.1f);
            Assert.True(menu.Host.Interface.InvokeButton("ProgressButton"));
            // No frame is run after the press, since a frame could let a finished read in and hide
            // the state checked next.
            var screen = menu.Host.FindObjectOfType<ProgressScreen>()!;

            // The press only starts the read: nothing of the history is drawn in its frame.
            Assert.Null(screen.Digest);
            Assert.Equal("Reading…", screen.readingNote!.Content);
            Assert.True(screen.readingNote.GameObject.ActiveSelf);
            Assert.False(screen.body!.ActiveSelf, "the tab shows charts before its history is read");

            var waited = System.Diagnostics.Stopwatch.StartNew();
            // The digest is taken up while frames run, so the loop keeps stepping them and sleeps
            // in between to leave the read some time. If it never comes in, the loop ends after 30
            // seconds and the check below fails instead of the test hanging.
            while (screen.Digest is null && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                menu.Host.Frame(MenuFixture.Frame);
                Thread.Sleep(1);
            }
            Assert.NotNull(screen.Digest);
            Assert.Equal(3000, screen.Digest.Runs);
            Assert.True(screen.body.ActiveSelf);
            Assert.False(screen.readingNote.GameObject.ActiveSelf);
            Assert.Equal("80 000 caps in 2 000 runs  ·  (1 000 earlier runs) not counted", screen.capsNote!.Content);
            Assert.Equal("3 000 (1 000)", screen.dayRuns[^1].Content);
            // 80 000 caps round up to an axis top of 100 000, halved for the middle tick.
            Assert.Equal(["0", "50 000", "100 000"], screen.capsTicks.Select(t => t.Content));
            var version = screen.scoreChart!.Geometry.Version;
            menu.Run(0.2f);
            Assert.Equal(version, screen.scoreChart.Geometry.Version);
        }
        finally
        {
            // The history works over the database, so it is closed first; the folder goes last,
            // once both have let go of its files.
            history.Dispose();
            database.Dispose();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_read_that_fails_is_logged_and_said_and_leaves_no_charts_of_another_track()
    {
        using var menu = MenuFixture.Create(seed: store => store.SetString(PlayerProfile.NameKey, "Marta"), history: new UnreadableHistory());
        menu.Host.Interface.InvokeButton("Leaderboards");
        menu.Run(0.1f);
        Assert.True(menu.Host.Interface.InvokeButton("ProgressButton"));
        menu.Run(0.1f);
        var screen = menu.Host.FindObjectOfType<ProgressScreen>()!;

        Assert.Null(screen.Digest);
        Assert.Equal("The run history could not be read.", screen.readingNote!.Content);
        Assert.False(screen.body!.ActiveSelf);
        // The player gets a plain sentence, while the exception's own message goes to the log.
        Assert.Contains(menu.Log.Errors, line => line.Contains("disk I/O error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Passes everything except ReadTrack to an in-memory history, so the menu and the leaderboards
    /// still open and the failure comes only when progress reads a track.
    /// </summary>
    private sealed class UnreadableHistory : IRunHistory
    {
        private readonly MemoryRunHistory inner = new();

        public void Record(FinishedRun run) => inner.Record(run);

        public IReadOnlyList<RecordedRun> ReadRuns() => inner.ReadRuns();

        public IReadOnlyList<RecordedRun> BestPerTrack() => inner.BestPerTrack();

        public void KeepBest(string road, int score, float runSeconds, byte[] recording) => inner.KeepBest(road, score, runSeconds, recording);

        public RoadBest? BestOn(string road) => inner.BestOn(road);

        /// <summary>
        /// The test looks for this message in the error log, so the two have to change together.
        /// </summary>
        public TrackHistory ReadTrack(string track, int budget, int longest, DateTimeOffset recentSince) =>
            throw new InvalidOperationException("disk I/O error");
    }
}
