/*
 * Pins down how CommandLine.Parse turns an argument array into one ParsedCommand case: Play, Sim,
 * Icon, Version, Help or Invalid. Successful parses are compared as whole option values, so an
 * option that leaks into another field or disturbs a default fails the test too. Refused lines
 * must come back as Invalid with a message instead of an exception. The theories write a command
 * line as one string and split it at spaces, so their arguments cannot contain spaces themselves.
 */
using Velota.Desktop.Cli;

namespace Velota.Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_plays_with_defaults()
    {
        // An empty array means play, not help or an error.
        var play = Assert.IsType<ParsedCommand.Play>(CommandLine.Parse([]));
        Assert.Equal(new PlayOptions(null, null, null, null, 1f, 0), play.Options);
    }

    [Fact]
    public void Sim_reads_every_option_in_both_spellings()
    {
        // The value after --seed starts with a dash, yet must be read as a number and not as
        // another option.
        var sim = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--scene", "2", "--seconds=90.5", "--seed", "-7", "--data-dir", "/tmp/v"]));
        Assert.Equal(new SimOptions(2, 90.5f, -7, "/tmp/v"), sim.Options);
        var driven = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--autopilot", "--seed", "3"]));
        // Everything not given falls back to scene 1, 60 seconds and seed 1; --autopilot stands
        // directly before --seed, so a flag must not swallow the next argument.
        Assert.Equal(new SimOptions(1, 60f, 3, null, Autopilot: true), driven.Options);
        var soak = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--autopilot", "--restart", "--soak", "--record=/tmp/r.rec"]));
        Assert.Equal(new SimOptions(1, 60f, 1, null, Autopilot: true, Restart: true, Soak: true, RecordPath: "/tmp/r.rec"), soak.Options);
        // --soak is accepted here without --autopilot, since a replayed run satisfies it as well.
        var replay = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--replay", "/tmp/r.rec", "--soak"]));
        Assert.Equal(new SimOptions(1, 60f, 1, null, Soak: true, ReplayPath: "/tmp/r.rec"), replay.Options);
        // Scene 0 is the lowest number allowed and is fine for a fuzz run, while --daily refuses
        // it.
        var fuzzed = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--fuzz", "--scene", "0", "--stuck-after=120"]));
        Assert.Equal(new SimOptions(0, 60f, 1, null, Fuzz: true, StuckAfterSeconds: 120f), fuzzed.Options);
        var mixed = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--fuzz", "--mixed"]));
        Assert.Equal(new SimOptions(1, 60f, 1, null, Fuzz: true, Mixed: true), mixed.Options);
        var traced = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--autopilot", "--trace-allocations"]));
        Assert.Equal(new SimOptions(1, 60f, 1, null, Autopilot: true, TraceAllocations: true), traced.Options);
        var heard = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--autopilot", "--sound=/tmp/run.wav"]));
        Assert.Equal(new SimOptions(1, 60f, 1, null, Autopilot: true, SoundPath: "/tmp/run.wav"), heard.Options);
        // --daily does not alter the seed field, which keeps its default of 1, and its presence is
        // what allows --keep-ghost.
        var daily = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--daily", "2026-12-31", "--scene", "3", "--autopilot", "--keep-ghost", "/tmp/g"]));
        Assert.Equal(new SimOptions(3, 60f, 1, null, Autopilot: true, Daily: new DateOnly(2026, 12, 31), KeepGhostPath: "/tmp/g"), daily.Options);
        // A ghost replay stands alone: it needs neither --autopilot nor --daily, and Autopilot
        // stays false in the result.
        var ghost = Assert.IsType<ParsedCommand.Sim>(CommandLine.Parse(["sim", "--ghost=/tmp/g"]));
        Assert.Equal(new SimOptions(1, 60f, 1, null, GhostPath: "/tmp/g"), ghost.Options);
    }

    [Fact]
    public void Play_reads_the_screenshot_options()
    {
        // --after is valid only because --screenshot is present; without it the wait would be
        // refused.
        var play = Assert.IsType<ParsedCommand.Play>(CommandLine.Parse(["play", "--scene", "4", "--screenshot", "shot.png", "--after", "2.5", "--measure-frames", "600"]));
        Assert.Equal(new PlayOptions(null, 4, null, "shot.png", 2.5f, 600), play.Options);
        // The wait before measuring has its own field, so the screenshot delay keeps its default
        // of 1 second.
        var measured = Assert.IsType<ParsedCommand.Play>(CommandLine.Parse(["play", "--measure-frames", "300", "--measure-after", "3"]));
        Assert.Equal(new PlayOptions(null, null, null, null, 1f, 300, MeasureAfterSeconds: 3f), measured.Options);
        var scaled = Assert.IsType<ParsedCommand.Play>(CommandLine.Parse(["play", "--render-scale", "0.5"]));
        // Only this field is compared; 0.5 lies inside the accepted range of 0.25 to 1.
        Assert.Equal(0.5f, scaled.Options.RenderScale);
    }

    [Fact]
    public void The_version_icon_and_start_up_timing_commands_are_read()
    {
        Assert.IsType<ParsedCommand.Version>(CommandLine.Parse(["--version"]));
        // The version request wins over a command and options that would otherwise make a valid
        // sim run.
        Assert.IsType<ParsedCommand.Version>(CommandLine.Parse(["sim", "--seed", "3", "--version"]));
        Assert.Equal(new ParsedCommand.Icon("/tmp/icons"), CommandLine.Parse(["icon", "--out", "/tmp/icons"]));
        // Options with no command word in front are read as play options.
        var timed = Assert.IsType<ParsedCommand.Play>(CommandLine.Parse(["--time-startup", "--data-dir", "/tmp/d"]));
        Assert.Equal(new PlayOptions("/tmp/d", null, null, null, 1f, 0, TimeStartup: true), timed.Options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("sim --seed 3 --help")]
    [InlineData("help")]
    public void Help_wins_wherever_it_appears(string line)
    {
        // Covers help as a lone option, as a command word, and after an otherwise valid sim line.
        Assert.IsType<ParsedCommand.Help>(CommandLine.Parse(line.Split(' ')));
    }

    /// <summary>
    /// The cases fall into groups: unknown words, missing or malformed values, values out of range,
    /// and options that clash or need a partner. Some differ subtly. "--seconds -1" is taken as a
    /// value and then fails the range check, whereas a bare "--seconds" has no value at all. NaN
    /// counts as no number, and 99999999999 as no whole number because it exceeds the 32-bit limit
    /// of 2147483647. "--data-dir=" carries an empty value, which is treated as missing. February
    /// 30 has the right shape but is no real day, so it gets the same message as a wrongly written
    /// date.
    /// </summary>
    [Theory]
    [InlineData("fly", "Unknown command \"fly\"")]
    [InlineData("sim --speed 3", "Unknown option --speed")]
    [InlineData("sim --seconds", "--seconds needs a value")]
    [InlineData("sim --seconds abc", "--seconds needs a number of seconds")]
    [InlineData("sim --seconds -1", "must be more than 0")]
    [InlineData("sim --seconds 0", "must be more than 0")]
    [InlineData("sim --seconds NaN", "--seconds needs a number of seconds")]
    [InlineData("sim --scene 1.5", "--scene needs a whole number")]
    [InlineData("sim --scene -1", "--scene must be between 0 and 999")]
    [InlineData("sim --seed 99999999999", "--seed needs a whole number")]
    [InlineData("sim stray", "Unexpected argument \"stray\"")]
    [InlineData("play --after 2", "--after only applies together with --screenshot")]
    [InlineData("play --measure-after 2", "--measure-after only applies together with --measure-frames")]
    [InlineData("play --render-scale 0.2", "--render-scale must be between 0.25 and 1")]
    [InlineData("play --render-scale 1.5", "--render-scale must be between 0.25 and 1")]
    [InlineData("play --render-scale half", "--render-scale needs a number")]
    [InlineData("play --data-dir=", "--data-dir needs a value")]
    [InlineData("sim --autopilot yes", "--autopilot takes no value")]
    [InlineData("sim --restart", "--restart needs --autopilot")]
    [InlineData("sim --record r.rec", "--record needs --autopilot")]
    [InlineData("sim --autopilot --record", "--record needs a value")]
    [InlineData("sim --fuzz --sound run.wav", "--sound records an autopilot")]
    [InlineData("sim --autopilot --replay r.rec", "--replay drives the run itself")]
    [InlineData("sim --soak 1", "--soak takes no value")]
    [InlineData("sim --fuzz --soak", "--soak watches an autopilot or replayed run")]
    [InlineData("sim --fuzz --autopilot", "--fuzz and --autopilot both drive the game")]
    [InlineData("sim --stuck-after 10", "--stuck-after only applies together with --fuzz")]
    [InlineData("sim --mixed", "--mixed only applies together with --fuzz")]
    [InlineData("sim --fuzz --mixed 2", "--mixed takes no value")]
    [InlineData("sim --fuzz --trace-allocations", "--trace-allocations measures an autopilot, replayed or idle run")]
    [InlineData("sim --daily 31.12.2026", "--daily needs a date written YYYY-MM-DD")]
    [InlineData("sim --daily 2026-02-30", "--daily needs a date written YYYY-MM-DD")]
    [InlineData("sim --daily 2026-12-31 --scene 0", "--daily plays a track scene")]
    [InlineData("sim --daily 2026-12-31 --fuzz", "--daily plays a track scene")]
    [InlineData("play --daily 2026-12-31", "--daily needs --scene 1 to 3")]
    [InlineData("play --daily 2026-12-31 --scene 2 --seed 4", "--daily needs --scene 1 to 3")]
    [InlineData("sim --keep-ghost g.bin", "--keep-ghost needs --daily")]
    [InlineData("sim --ghost g.bin --autopilot", "--ghost replays its recording by itself")]
    [InlineData("icon", "icon needs --out DIR")]
    [InlineData("icon --out", "--out needs a value")]
    [InlineData("icon --size 16", "Unknown option --size for icon")]
    [InlineData("play --time-startup --scene 1", "--time-startup times the way to the menu")]
    public void A_wrong_command_line_is_refused_with_a_message_that_names_the_fault(string line, string expected)
    {
        var invalid = Assert.IsType<ParsedCommand.Invalid>(CommandLine.Parse(line.Split(' ')));
        // The expected text is only a fragment, so the message may say more around it, but case
        // and punctuation must match exactly.
        Assert.Contains(expected, invalid.Message, StringComparison.Ordinal);
    }
}
