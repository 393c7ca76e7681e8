using System.Text.Json;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Input;
using Velota.Host.Mathematics;
using Velota.Host.Runtime;
using Velota.Host.Timing;

namespace Velota.Game.Dev;

/// <summary>
/// The input fuzz mixed with the autopilot, so runs last minutes: on a track the autopilot drives
/// and bursts of trouble break in (<see cref="RunBursts"/>); in the menu it makes its way to each
/// track in turn (<see cref="MenuTrackWalk"/>); in the test scenes it is the plain fuzz. The
/// autopilot's fingers and the fuzz's devices reach the game together, as one player's hands.
/// The same seed plays the same game.
/// </summary>
public sealed class MixedPlay : IInputSource
{
    /// <summary>Caps the save is topped up to at every start, so a car can be bought.</summary>
    public const int SeedCaps = 100_000;

    /// <summary>Postcards the save is topped up to at every start, so every track can be bought.</summary>
    public const int SeedPostcards = 1_000;

    // The autopilot numbers its fingers from 1; moved clear of the fuzz's, the mouse's and the steering fingers.
    private const int AutopilotFingerBase = 1_000;

    private readonly IFuzzHands fuzz;
    private readonly GameRandom random;
    private readonly InputSnapshot autopilotInput = new();
    private readonly RunBursts run;
    private readonly MenuTrackWalk menu;
    private IInputSource? autopilot;
    private GameHost? host;
    private int scene;
    private double now;

    /// <summary>Makes a mixed fuzz with <paramref name="hands"/> whose every choice follows from <paramref name="seed"/>.</summary>
    public MixedPlay(int seed, IFuzzHands hands)
    {
        fuzz = hands;
        random = new GameRandom(unchecked(seed * 7919 + 17));
        run = new RunBursts(random, fuzz);
        menu = new MenuTrackWalk(random, fuzz);
    }

    /// <summary>The fuzz that makes the bursts; its counts say what they did.</summary>
    public IFuzzHands Fuzz => fuzz;

    /// <summary>What the runs reached.</summary>
    public MixedReport Report { get; } = new();

    /// <summary>Takes over <paramref name="target"/>'s input and puts the autopilot in; call before it boots.</summary>
    public void Attach(GameHost target)
    {
        fuzz.Attach(target);
        Autopilot.Attach(target);
        autopilot = target.Input.Source;
        target.Input.Source = this;
        host = target;
        scene = -1;
    }

    /// <summary>Tops the save of <paramref name="target"/> up through the game's own balance, once it has booted.</summary>
    public static void TopUp(GameHost target)
    {
        if (ScoresManager.Instance is not { IsDestroyed: false } scores || scores.Host != target)
            return;
        if (scores.GetMoney() < SeedCaps)
            scores.AddMoney(SeedCaps - scores.GetMoney());
        if (scores.GetPostcards() < SeedPostcards)
            scores.AddPostcards(SeedPostcards - scores.GetPostcards());
        if (MenuAnimController.Instance is { IsDestroyed: false } menuScreen && menuScreen.Host == target)
            menuScreen.UpdateCurrency();
    }

    /// <inheritdoc />
    public void Fill(InputSnapshot snapshot, GameTime time)
    {
        if (host is null || autopilot is null)
            return;
        now += time.UnscaledDeltaTime;
        autopilotInput.Clear();
        autopilot.Fill(autopilotInput, time);
        Lead(host);
        fuzz.Fill(snapshot, time);
        for (var i = 0; i < autopilotInput.TouchContactCount; i++)
        {
            var finger = autopilotInput.GetTouchContact(i);
            snapshot.AddTouch(AutopilotFingerBase + finger.FingerId, finger.Position);
        }
    }

    /// <summary>Writes bursts and the report as the members of a JSON object.</summary>
    public void Write(Utf8JsonWriter json)
    {
        Report.Write(json);
        json.WriteStartObject("bursts");
        foreach (var kind in Enum.GetValues<MixedBurst>())
            json.WriteNumber(JsonNamingPolicy.CamelCase.ConvertName(kind.ToString()), run.Count(kind));
        json.WriteNumber("menu", menu.Bursts);
        json.WriteEndObject();
    }

    private void Lead(GameHost target)
    {
        if (target.SceneIndex != scene)
        {
            scene = target.SceneIndex;
            if (scene == 0)
                menu.Enter(now, NextTrack());
            else
                run.Enter(now);
        }
        var track = scene is >= 1 and <= TrackManager.TrackCount;
        // The test scenes have neither a run nor a menu to lead; they get the plain fuzz.
        fuzz.Quiet = scene == 0 || track;
        if (scene == 0)
            menu.Lead(target, now);
        else if (track && CarMovement.Instance is { IsDestroyed: false } car && car.Host == target)
            run.Lead(target, car, now);
    }

    // The track started least so far, so the menu starts all three in turn.
    private int NextTrack()
    {
        var best = random.Range(0, TrackManager.TrackCount);
        for (var track = 0; track < TrackManager.TrackCount; track++)
        {
            if (Report.TracksStarted(track) < Report.TracksStarted(best))
                best = track;
        }
        return best;
    }
}
