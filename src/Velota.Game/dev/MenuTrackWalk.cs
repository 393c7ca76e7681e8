using Velota.Game.Menu;
using Velota.Host.Input;
using Velota.Host.Mathematics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// The mixed fuzz's part in the menu: it makes its way to the track it was given, pressing the
/// menu's own buttons with a finger (buying the track or a car through the purchase dialogs when
/// it is not owned), while bursts of plain fuzz break in now and then. Each step looks at what
/// the menu shows now, so whatever a burst opened is closed or used on the way.
/// </summary>
internal sealed class MenuTrackWalk
{
    // Dialogs and panels a burst may leave open, closed the way that keeps the game running.
    private static readonly string[] Dismissals =
        ["Stay", "AcceptButton", "OkButton", "NameCancel", "CloseButton"];

    private readonly GameRandom random;
    private readonly IFuzzHands fuzz;
    private double nextStepAt;
    private double nextBurstAt;
    private double burstEndsAt;
    private double nextActAt;
    private int steps;
    private int carGoal;
    private int nameLetters = -1;

    // The picker's first place with a car whose top speed passes the police's limit.
    private const int ChasedCarPlace = 7;

    public MenuTrackWalk(GameRandom random, IFuzzHands fuzz)
    {
        this.random = random;
        this.fuzz = fuzz;
    }

    /// <summary>The track (0 desert, 1 snow, 2 forest) the walk is heading for.</summary>
    public int Target { get; private set; }

    /// <summary>Bursts of plain fuzz in the menu so far.</summary>
    public int Bursts { get; private set; }

    /// <summary>The menu has loaded: head for <paramref name="track"/>.</summary>
    public void Enter(double now, int track)
    {
        Target = track;
        // One of the first cars in the picker, often the first one fast enough for the police to chase.
        carGoal = random.Value < 0.3f ? ChasedCarPlace : random.Range(0, ChasedCarPlace);
        nextStepAt = now + random.Range(0.8f, 2f);
        nextBurstAt = now + random.Range(1f, 8f);
        burstEndsAt = double.NegativeInfinity;
        steps = 0;
    }

    /// <summary>Plays one frame of the menu at real time <paramref name="now"/>.</summary>
    public void Lead(GameHost host, double now)
    {
        if (now < burstEndsAt)
        {
            if (now >= nextActAt)
            {
                fuzz.ActAtRandom();
                nextActAt = now + random.Range(0.1f, 0.35f);
            }
            return;
        }
        if (now >= nextBurstAt)
        {
            Bursts++;
            nextActAt = now;
            burstEndsAt = now + random.Range(0.5f, 3f);
            nextBurstAt = burstEndsAt + random.Range(5f, 25f);
            return;
        }
        if (now < nextStepAt)
            return;
        nextStepAt = now + random.Range(0.5f, 1.2f);
        Step(host);
    }

    private void Step(GameHost host)
    {
        var tracks = Own(TrackTweener.Instance, host);
        var cars = Own(CarTweener.Instance, host);
        // A walk that has not reached a track in this many steps flails, as a lost player would.
        if (++steps > 40 && steps % 2 == 0)
        {
            fuzz.ActAtRandom();
            return;
        }
        if (TapYes(host, tracks?.buyTrackBox?.GameObject) || TapYes(host, cars?.buyCarBox?.GameObject) || TapYes(host, cars?.buyPaintBox?.GameObject))
            return;
        if (AnswerNamePrompt(host))
            return;
        // The privacy panel's accept is pressable only once its box is ticked.
        if (host.Find("Check Box")?.GetComponent<ConsentCheckBox>() is { IsOn: false } && ScreenTargets.Tap(fuzz, host, "Check Box"))
            return;
        if (ScreenTargets.TapFirst(fuzz, host, Dismissals))
            return;
        if (tracks is { trackPicked: true })
            return;
        // Now and then the walk looks at the leaderboards on its way, which asks for a name first.
        if (random.Value < 0.1f && ScreenTargets.Tap(fuzz, host, "Leaderboards"))
            return;
        if (ScreenTargets.Tap(fuzz, host, "StartButton"))
            return;
        // The pickers are told by their screens: an arrow hides at its end of the row.
        if (tracks is not null && host.Find("Track Picker") is not null)
        {
            StepToTrack(host, tracks);
            return;
        }
        if (cars is not null && host.Find("Car Picker") is not null)
        {
            StepToCar(host, cars);
            return;
        }
        if (!ScreenTargets.Tap(fuzz, host, "BackButton"))
            fuzz.TapKey(Key.Escape);
    }

    // The sign-in prompt is answered half the time with a typed name, a letter a step, and
    // cancelled otherwise.
    private bool AnswerNamePrompt(GameHost host)
    {
        if (!ScreenTargets.TryFind(host, "NameOk", out var ok))
        {
            nameLetters = -1;
            return false;
        }
        if (nameLetters < 0)
            nameLetters = random.Value < 0.5f ? random.Range(2, 9) : 0;
        if (nameLetters > 0)
        {
            nameLetters--;
            fuzz.TapKey(Key.A + random.Range(0, 26));
        }
        else if (random.EvenChance())
        {
            fuzz.Tap(ok);
        }
        else
        {
            ScreenTargets.Tap(fuzz, host, "NameCancel");
        }
        return true;
    }

    private void StepToTrack(GameHost host, TrackTweener tracks)
    {
        if (tracks.trackSwitching)
            return;
        if (tracks.currentTrack != Target)
            ScreenTargets.Tap(fuzz, host, tracks.currentTrack < Target ? "TrackRight" : "TrackLeft");
        else
            TapEither(tracks.playBtn, tracks.unlockBtn);
    }

    // The walk goes to its car; an owned one goes on to the tracks, one for caps is bought, and
    // one that caps cannot buy sends the walk back to the first car, which every player owns.
    private void StepToCar(GameHost host, CarTweener cars)
    {
        if (cars.currentCar != carGoal)
            ScreenTargets.Tap(fuzz, host, cars.currentCar < carGoal ? "CarRight" : "CarLeft");
        else if (!TapEither(cars.nextBtn, cars.lockedBtn))
            carGoal = 0;
    }

    // Go on with what is owned, or buy it: a picker shows one or the other.
    private bool TapEither(GameObject? go, GameObject? buy)
    {
        if (!ScreenTargets.TryCentre(go, out var point) && !ScreenTargets.TryCentre(buy, out point))
            return false;
        fuzz.Tap(point);
        return true;
    }

    private bool TapYes(GameHost host, GameObject? dialog)
    {
        if (dialog is not { ActiveInHierarchy: true })
            return false;
        if (!ScreenTargets.TryCentre(FindUnder(dialog.Transform, "YesButton"), out var yes))
            return false;
        fuzz.Tap(yes);
        return true;
    }

    private static GameObject? FindUnder(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.Name == name)
                return child;
            if (FindUnder(child.Transform, name) is { } found)
                return found;
        }
        return null;
    }

    // The menu's components keep static instances, which may be left from another host in the same process.
    private static T? Own<T>(T? instance, GameHost host) where T : Behaviour =>
        instance is { IsDestroyed: false } && instance.Host == host ? instance : null;
}
