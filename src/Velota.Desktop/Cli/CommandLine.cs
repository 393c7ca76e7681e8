/*
 * Turns the argument list into one ParsedCommand; bad input comes back as an Invalid with a
 * message instead of an exception. Parse takes the command from the first word and hands the
 * remaining queue to that command's parser. The parser keeps its defaults in locals and gives
 * ReadOptions a switch that maps option names to Read helpers, which check the text and store the
 * result through a callback. When the queue is empty, the parser checks the options against each
 * other and builds the result. A null string from a helper means success.
 */
using System.Globalization;

namespace Velota.Desktop.Cli;

/// <summary>Reads the program's command line: <c>play</c> (the default), <c>sim</c>, <c>icon</c>, <c>--version</c> and <c>--help</c>.</summary>
public static class CommandLine
{
    /// <summary>The usage text printed by --help and after a wrong command line.</summary>
    public const string Usage = """
        Usage:
          velota [play] [options]      play in a window (the default)
          velota sim [options]         run headless and print one JSON summary
          velota icon --out DIR        write the icon files (PNG sizes, .ico, .icns) into DIR
          velota --version             print the version
          velota --help                show this text

        Options of play:
          --scene N            open scene N instead of the main menu
          --seed K             seed the run with K
          --data-dir D         keep saved state in folder D
          --screenshot FILE    write a PNG of the window to FILE, then quit
          --after SECONDS      seconds to play before the screenshot (default 1)
          --measure-frames N   measure N frames and print their frame times
          --measure-after S    with --measure-frames: play S seconds before measuring
          --autopilot          let the autopilot drive (a demo)
          --fast-forward S     play S game seconds undrawn first, as sim does, then
                               show the game from there (with --autopilot: a later
                               moment of a run)
          --time-startup       print the milliseconds from the start to the first
                               frame and to the menu taking input, then quit
          --render-scale F     draw the 3D picture at F times the window's size
                               (0.25 to 1) and stretch it, instead of the size the
                               settings screen keeps (100% out of the box)
          --daily DATE         with --scene 1 to 3: drive the road of the day DATE
                               (YYYY-MM-DD, UTC) with its ghost, as Daily in the track
                               picker does

        Options of sim:
          --scene N            the scene to run (default 1, the desert)
          --seconds S          game seconds to run (default 60)
          --seed K             seed the run with K (default 1)
          --data-dir D         keep saved state in folder D (default: the folder
                               VELOTA_DATA_DIR names, or else in memory)
          --autopilot          let the autopilot drive and report its run
          --fuzz               play with seeded random input (the seed is --seed) and
                               report exceptions, error lines and stuck states; exits
                               with status 1 when it finds one
          --stuck-after S      with --fuzz: seconds without progress that count as
                               stuck (default 300)
          --restart            the autopilot starts a new run after every end
          --soak               sample objects, pools and memory every minute and
                               check every ended run's score and caps in the store
          --record FILE        write the run's input and final state hash to FILE
          --replay FILE        drive the run from a recording instead of the
                               autopilot (same scene and seed) and compare hashes
          --mixed              with --fuzz: the autopilot drives between bursts of
                               fuzz, and the menu is walked to every track in turn
          --trace-allocations  log every frame after the first second that allocated,
                               naming the callbacks, routines and systems that did
          --sound FILE         write the run's sound, mixed and limited as the sound
                               device would play it, to FILE (32-bit float WAV)
          --car N              drive car N (0 to 19), owned and chosen as if bought,
                               instead of the saved choice
          --daily DATE         play the road of the day DATE (YYYY-MM-DD, UTC) on the
                               track of --scene instead of the seed's road; its best
                               run and recording are kept as the game keeps them
          --keep-ghost FILE    with --daily: write the road's best recording to FILE
          --ghost FILE         replay the road recording in FILE on its own road and
                               car and say whether it ends with its recorded hash;
                               exits with status 1 when it does not or cannot be read

        play keeps saved state in the user's data folder and sim keeps it in memory,
        unless --data-dir or the VELOTA_DATA_DIR environment variable names a folder
        (a relative one is taken from the current folder, a leading ~ is the home
        folder). A data folder that cannot be used exits with status 2; a log or
        display that cannot be used, or an unexpected error, with status 1.
        """;

    /// <summary>Reads <paramref name="args"/>; never throws.</summary>
    public static ParsedCommand Parse(IReadOnlyList<string> args)
    {
        // Parsing dequeues words as it goes, so it works on a copy and the caller's list keeps its
        // contents.
        var queue = new Queue<string>(args);
        var command = "play";
        // Only a first word without a leading dash names the command: "sim --seed 3" picks sim,
        // while "--seed 3" stays with play and leaves both words in the queue.
        if (queue.Count > 0 && !queue.Peek().StartsWith('-'))
            command = queue.Dequeue();
        // Searches the whole remaining queue before any option is read, so help wins over version,
        // unknown commands and wrong options: "bogus --help" still shows the help. It matches even
        // where the word stands as another option's value.
        if (queue.Any(a => a is "--help" or "-h") || command is "help")
            return new ParsedCommand.Help();
        // Comes before the command is looked at, so "sim --version --bogus" gives the version and
        // the wrong option goes unreported.
        if (queue.Any(a => a is "--version") || command is "version")
            return new ParsedCommand.Version();
        // Command words are compared exactly, case included, so "Play" is an unknown command.
        return command switch
        {
            "play" => ParsePlay(queue),
            "sim" => ParseSim(queue),
            "icon" => ParseIcon(queue),
            _ => new ParsedCommand.Invalid($"Unknown command \"{command}\"; the commands are play, sim and icon."),
        };
    }

    private static ParsedCommand ParsePlay(Queue<string> args)
    {
        // Null means "not given", which the combination checks below need to know. The plain
        // numbers use 0 for that: --measure-frames accepts 1 and up, and ReadSeconds refuses 0 for
        // --fast-forward, so no given value can look like an absent one.
        int? scene = null, seed = null;
        string? dataDir = null, screenshot = null;
        float? after = null, measureAfter = null;
        float? renderScale = null;
        var measure = 0;
        var autopilot = false;
        var timeStartup = false;
        var fastForward = 0f;
        DateOnly? daily = null;
        // Each store overwrites its local, so an option given twice keeps its last value.
        var problem = ReadOptions(args, "play", (name, value) => name switch
        {
            "--scene" => ReadInt(name, value, 0, 999, v => scene = v),
            "--seed" => ReadInt(name, value, int.MinValue, int.MaxValue, v => seed = v),
            "--data-dir" => ReadText(name, value, v => dataDir = v),
            "--screenshot" => ReadText(name, value, v => screenshot = v),
            "--after" => ReadSeconds(name, value, v => after = v),
            "--measure-frames" => ReadInt(name, value, 1, 1_000_000, v => measure = v),
            "--measure-after" => ReadSeconds(name, value, v => measureAfter = v),
            "--render-scale" => ReadShare(name, value, 0.25f, v => renderScale = v),
            "--autopilot" => ReadFlag(name, value, () => autopilot = true),
            "--fast-forward" => ReadSeconds(name, value, v => fastForward = v),
            "--time-startup" => ReadFlag(name, value, () => timeStartup = true),
            "--daily" => ReadDate(name, value, v => daily = v),
            _ => $"Unknown option {name} for play.",
        });
        // Leaves before the combination checks, so those only see values that passed their own
        // checks, and the order of the options on the command line does not matter to them.
        if (problem is not null)
            return problem;
        // The default of 1 second is filled in only when the result is built; set earlier, it
        // would make this check refuse runs that never mentioned --after.
        if (after is not null && screenshot is null)
            return new ParsedCommand.Invalid("--after only applies together with --screenshot.");
        // This also keeps --time-startup and --daily apart, because --daily cannot do without the
        // --scene refused here.
        if (timeStartup && (scene is not null || screenshot is not null || measure > 0))
            return new ParsedCommand.Invalid("--time-startup times the way to the menu; leave out --scene, --screenshot and --measure-frames.");
        if (measureAfter is not null && measure == 0)
            return new ParsedCommand.Invalid("--measure-after only applies together with --measure-frames.");
        // A missing scene counts as out of range, so --daily alone is refused, as it is with scene
        // 0 or 4. Any given seed is refused, even 0, because only null means that none was given.
        if (daily is not null && (scene is null or < 1 or > 3 || seed is not null))
            return new ParsedCommand.Invalid("--daily needs --scene 1 to 3, the track, and brings its own seed.");
        // Fills in the defaults for --after and --measure-after. Scene, seed, render scale and
        // date go on as null when not given, so the receiver can still tell.
        return new ParsedCommand.Play(new PlayOptions(dataDir, scene, seed, screenshot, after ?? 1f, measure, autopilot, fastForward, timeStartup, measureAfter ?? 0f, renderScale, daily));
    }

    private static ParsedCommand ParseIcon(Queue<string> args)
    {
        string? folder = null;
        var problem = ReadOptions(args, "icon", (name, value) => name switch
        {
            "--out" => ReadText(name, value, v => folder = v),
            _ => $"Unknown option {name} for icon.",
        });
        if (problem is not null)
            return problem;
        // The folder is null only when --out never came, since ReadText refuses a blank value; a
        // bare "icon" ends here.
        return folder is null ? new ParsedCommand.Invalid("icon needs --out DIR, the folder to write the icon files into.") : new ParsedCommand.Icon(folder);
    }

    private static ParsedCommand ParseSim(Queue<string> args)
    {
        // Unlike in play, scene and seed start with real values, so nothing below can tell "--seed
        // 1" from no seed at all.
        int scene = 1, seed = 1;
        float seconds = 60f;
        string? dataDir = null;
        string? record = null, replay = null, sound = null;
        bool autopilot = false, restart = false, soak = false, fuzz = false;
        float? stuckAfter = null;
        bool mixed = false, traceAllocations = false;
        int? car = null;
        DateOnly? daily = null;
        string? ghost = null, keepGhost = null;
        var problem = ReadOptions(args, "sim", (name, value) => name switch
        {
            "--scene" => ReadInt(name, value, 0, 999, v => scene = v),
            "--seed" => ReadInt(name, value, int.MinValue, int.MaxValue, v => seed = v),
            "--seconds" => ReadSeconds(name, value, v => seconds = v),
            "--data-dir" => ReadText(name, value, v => dataDir = v),
            "--autopilot" => ReadFlag(name, value, () => autopilot = true),
            "--restart" => ReadFlag(name, value, () => restart = true),
            "--soak" => ReadFlag(name, value, () => soak = true),
            "--record" => ReadText(name, value, v => record = v),
            "--replay" => ReadText(name, value, v => replay = v),
            "--fuzz" => ReadFlag(name, value, () => fuzz = true),
            "--stuck-after" => ReadSeconds(name, value, v => stuckAfter = v),
            "--mixed" => ReadFlag(name, value, () => mixed = true),
            "--trace-allocations" => ReadFlag(name, value, () => traceAllocations = true),
            "--sound" => ReadText(name, value, v => sound = v),
            "--car" => ReadInt(name, value, 0, 19, v => car = v),
            "--daily" => ReadDate(name, value, v => daily = v),
            "--ghost" => ReadText(name, value, v => ghost = v),
            "--keep-ghost" => ReadText(name, value, v => keepGhost = v),
            _ => $"Unknown option {name} for sim.",
        });
        if (problem is not null)
            return problem;
        // The checks from here on run in order and the first that fails gives the message. Some
        // pairs are ruled out by two checks together: "--fuzz --record FILE" fails below for want
        // of --autopilot, and adding --autopilot makes it fail here.
        if (fuzz && autopilot)
            return new ParsedCommand.Invalid("--fuzz and --autopilot both drive the game; choose one.");
        // Tests whether the option was given, not its number, so a value equal to the default is
        // refused too when --fuzz is missing.
        if (stuckAfter is not null && !fuzz)
            return new ParsedCommand.Invalid("--stuck-after only applies together with --fuzz.");
        if (mixed && !fuzz)
            return new ParsedCommand.Invalid("--mixed only applies together with --fuzz.");
        // Because --replay refuses --autopilot, this also keeps --restart out of replayed runs.
        if (restart && !autopilot)
            return new ParsedCommand.Invalid("--restart needs --autopilot: only the autopilot restarts.");
        if (record is not null && !autopilot)
            return new ParsedCommand.Invalid("--record needs --autopilot: it records the autopilot's input.");
        if (replay is not null && (autopilot || record is not null || fuzz))
            return new ParsedCommand.Invalid("--replay drives the run itself; leave out --autopilot, --record and --fuzz.");
        if (soak && fuzz)
            return new ParsedCommand.Invalid("--soak watches an autopilot or replayed run; the fuzz reports on its own.");
        if (traceAllocations && fuzz)
            return new ParsedCommand.Invalid("--trace-allocations measures an autopilot, replayed or idle run, not the fuzz.");
        if (car is not null && fuzz)
            return new ParsedCommand.Invalid("--car drives an autopilot, replayed or idle run, not the fuzz.");
        if (sound is not null && fuzz)
            return new ParsedCommand.Invalid("--sound records an autopilot, replayed or idle run, not the fuzz.");
        // The scene defaults to 1, so --daily without --scene passes here, while play refuses it.
        if (daily is not null && (fuzz || scene is < 1 or > 3))
            return new ParsedCommand.Invalid("--daily plays a track scene (1 to 3), driven by the autopilot, a replay or nobody, not the fuzz.");
        // Together with the next check this rules out --keep-ghost with --ghost: one demands
        // --daily, the other refuses it.
        if (keepGhost is not null && daily is null)
            return new ParsedCommand.Invalid("--keep-ghost needs --daily: it writes that road's best.");
        // Scene, seed and car are not refused beside --ghost; GhostCheck.Replay takes all three
        // from the recording.
        if (ghost is not null && (daily is not null || autopilot || fuzz || replay is not null || record is not null))
            return new ParsedCommand.Invalid("--ghost replays its recording by itself; leave out --daily, --autopilot, --fuzz, --replay and --record.");
        // The stuck time gets its default only now, after the check that needed to see whether it
        // was given.
        return new ParsedCommand.Sim(new SimOptions(scene, seconds, seed, dataDir, autopilot,
            fuzz, stuckAfter ?? Velota.Desktop.Fuzz.FuzzRunOptions.DefaultStuckAfterSeconds, restart, soak, record, replay, mixed, traceAllocations, sound, car,
            daily, ghost, keepGhost));
    }

    private static string? ReadDate(string name, string? value, Action<DateOnly> set)
    {
        // The pattern is exact, so a one-digit month or a day the calendar lacks, such as 30
        // February, fails. A missing value fails the same parse, which is why null has no test of
        // its own. The invariant culture keeps the machine's regional calendar out of it.
        if (!DateOnly.TryParseExact(value, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var date))
            return $"{name} needs a date written YYYY-MM-DD, not \"{value}\".";
        set(date);
        return null;
    }

    // Feeds every option to read, which answers null or what was wrong with it.
    private static ParsedCommand.Invalid? ReadOptions(Queue<string> args, string command, Func<string, string?, string?> read)
    {
        // Stops at the first problem. Values stored before it stay in the caller's locals, which
        // does no harm because the callers return the problem straight away.
        while (args.Count > 0)
        {
            // The error is set whenever TakeOption returns false; a null returned here would read
            // as success.
            if (!TakeOption(args, out var name, out var value, out var error))
                return error;
            if (read(name, value) is { } problem)
                return new ParsedCommand.Invalid(problem);
        }
        return null;
    }

    private static string? ReadFlag(string name, string? value, Action set)
    {
        // TakeOption attaches a following word that lacks "--" to the option before it, so
        // "--autopilot 5" arrives with the value "5" and is refused here instead of being dropped
        // silently.
        if (value is not null)
            return $"{name} takes no value, not \"{value}\".";
        set();
        return null;
    }

    // Takes "--name value" or "--name=value" off the queue.
    private static bool TakeOption(Queue<string> args, out string name, out string? value, out ParsedCommand.Invalid? error)
    {
        // Needs a queue that is not empty, which the loop in ReadOptions ensures; Dequeue throws
        // otherwise.
        var token = args.Dequeue();
        error = null;
        value = null;
        name = token;
        // Catches single-dash words such as "-x" and leftover values: in "--seed 1 2" the 1 goes
        // with --seed and the 2 ends up here.
        if (!token.StartsWith("--", StringComparison.Ordinal))
        {
            error = new ParsedCommand.Invalid($"Unexpected argument \"{token}\"; options start with --.");
            return false;
        }
        // Splits at the first equals sign, so "--out=a=b" gives the name "--out" and the value
        // "a=b".
        var equals = token.IndexOf('=');
        if (equals > 0)
        {
            name = token[..equals];
            value = token[(equals + 1)..];
        }
        else if (args.Count > 0 && !args.Peek().StartsWith("--", StringComparison.Ordinal))
        {
            // Only two dashes mark the next option, so "--seed -5" reads -5 as the seed. A value
            // that itself starts with two dashes has to be joined on with an equals sign.
            value = args.Dequeue();
        }
        // The value is still null when nothing usable followed; the helper decides what that
        // means, as ReadInt refuses it and ReadFlag requires it.
        return true;
    }

    private static string? ReadInt(string name, string? value, int min, int max, Action<int> store)
    {
        if (value is null)
            return $"{name} needs a value.";
        // Only a leading sign is allowed beside the digits: "-5" and "+5" pass, "1.5" and "1,000"
        // fail. A number too large for an int fails here as well, so it gets this message and not
        // the range one.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return $"{name} needs a whole number, not \"{value}\".";
        // Both ends are included: with 0 to 19 for --car, 19 passes and 20 is refused.
        if (number < min || number > max)
            return $"{name} must be between {min} and {max}, not {number}.";
        store(number);
        return null;
    }

    private static string? ReadSeconds(string name, string? value, Action<float> store)
    {
        if (value is null)
            return $"{name} needs a value.";
        // Accepts "1.5" and "1e3", with a point as the decimal mark whatever the machine's locale.
        // The finite test must stay: NaN can parse, and since comparisons with NaN are false it
        // would slip through the range check below.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds))
            return $"{name} needs a number of seconds, not \"{value}\".";
        // Zero is refused and 1000000 accepted. ParsePlay relies on the lower bound, as its
        // fast-forward of 0 stands for "not given".
        if (seconds <= 0f || seconds > 1_000_000f)
            return $"{name} must be more than 0 and at most 1000000 seconds, not {value}.";
        store(seconds);
        return null;
    }

    private static string? ReadShare(string name, string? value, float min, Action<float> store)
    {
        if (value is null)
            return $"{name} needs a value.";
        // The finite test keeps out NaN, which both comparisons below would let through.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var share) || !float.IsFinite(share))
            return $"{name} needs a number, not \"{value}\".";
        // Both ends are allowed, so 0.25 and 1 pass for --render-scale. The minimum is formatted
        // with the invariant culture so that the message shows the number the way the option
        // accepts it.
        if (share < min || share > 1f)
            return $"{name} must be between {min.ToString(CultureInfo.InvariantCulture)} and 1, not {value}.";
        store(share);
        return null;
    }

    private static string? ReadText(string name, string? value, Action<string> store)
    {
        // Blank text counts as missing. Anything else is stored untrimmed, and whether a path can
        // be used is not checked here.
        if (string.IsNullOrWhiteSpace(value))
            return $"{name} needs a value.";
        store(value);
        return null;
    }
}
