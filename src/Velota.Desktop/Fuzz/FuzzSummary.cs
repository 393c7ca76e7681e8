using System.Text;
using System.Text.Json;
using Velota.Game.Dev;

namespace Velota.Desktop.Fuzz;

/// <summary>What an input fuzz did and what it found.</summary>
/// <param name="Scene">The scene the fuzz started in.</param>
/// <param name="Seed">The seed that replays it.</param>
/// <param name="Frames">Frames played.</param>
/// <param name="RealSeconds">Real seconds played (frames times the frame time).</param>
/// <param name="GameSeconds">Game seconds that passed, over every start of the game.</param>
/// <param name="WallMilliseconds">How long the fuzz took.</param>
/// <param name="Starts">Times the game started: one, plus one after every quit.</param>
/// <param name="Exceptions">Exceptions the game's callbacks threw.</param>
/// <param name="ErrorLines">Error lines in the log.</param>
/// <param name="FirstError">The first error line, or null.</param>
/// <param name="Crash">An exception that escaped a frame, or null.</param>
/// <param name="Events">What the fuzz did, by kind.</param>
/// <param name="Progress">Scene changes, run ends and the longest stretch without progress.</param>
/// <param name="StuckAfterSeconds">The bound over which a stretch counts as stuck.</param>
public sealed record FuzzSummary(
    string Scene,
    int Seed,
    int Frames,
    double RealSeconds,
    double GameSeconds,
    double WallMilliseconds,
    int Starts,
    int Exceptions,
    int ErrorLines,
    string? FirstError,
    string? Crash,
    IReadOnlyList<(FuzzEvent Kind, int Count)> Events,
    FuzzProgress Progress,
    float StuckAfterSeconds)
{
    /// <summary>The mixed fuzz that played, with what its runs reached, or null for the plain fuzz.</summary>
    public MixedPlay? Mixed { get; init; }

    /// <summary>Whether the game went longer than the bound without progress.</summary>
    public bool Stuck => Progress.LongestStallSeconds > StuckAfterSeconds;

    /// <summary>No exception, no error line, no crash and no stuck state.</summary>
    public bool Passed => Exceptions == 0 && ErrorLines == 0 && Crash is null && !Stuck;

    /// <summary>The summary as one line of JSON.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", Scene);
            json.WriteNumber("seed", Seed);
            json.WriteBoolean("passed", Passed);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("realSeconds", Math.Round(RealSeconds, 3));
            json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 3));
            json.WriteNumber("wallMilliseconds", Math.Round(WallMilliseconds, 1));
            json.WriteNumber("starts", Starts);
            json.WriteNumber("exceptions", Exceptions);
            json.WriteNumber("errorLines", ErrorLines);
            json.WriteString("firstError", FirstError);
            json.WriteString("crash", Crash);
            var total = 0;
            json.WriteStartObject("events");
            foreach (var (kind, count) in Events)
            {
                json.WriteNumber(JsonNamingPolicy.CamelCase.ConvertName(kind.ToString()), count);
                total += count;
            }
            json.WriteEndObject();
            json.WriteNumber("eventsTotal", total);
            json.WriteNumber("sceneChanges", Progress.SceneChanges);
            json.WriteNumber("tracksStarted", Progress.TracksStarted);
            json.WriteNumber("runsEnded", Progress.RunsEnded);
            json.WriteNumber("menuReturns", Progress.MenuReturns);
            json.WriteNumber("longestStallSeconds", Math.Round(Progress.LongestStallSeconds, 2));
            json.WriteString("longestStallScene", Progress.LongestStallScene);
            json.WriteNumber("longestStallEndedAt", Math.Round(Progress.LongestStallEndedAt, 2));
            json.WriteBoolean("longestStallPaused", Progress.LongestStallPaused);
            json.WriteNumber("stuckAfterSeconds", StuckAfterSeconds);
            json.WriteBoolean("stuck", Stuck);
            if (Mixed is not null)
            {
                json.WriteStartObject("mixed");
                Mixed.Write(json);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
