namespace Velota.Game.Dev;

/// <summary>
/// The autopilot's picture of the traffic around it, in road terms: for each car how far ahead
/// along the road it is, how far across, how fast the gap closes and how big it is. The car
/// cannot brake, so a line across the road is judged by how long it stays clear while the car
/// moves over to it, the move across included: a line past a car is no use if the way there
/// cuts across that car's nose.
/// </summary>
public sealed class TrafficPlanner
{
    /// <summary>Seconds ahead a line is judged over; a line clear that long counts as clear.</summary>
    public const float Horizon = 5f;

    /// <summary>Seconds between the moments the move across is checked at.</summary>
    public const float TimeStep = 0.05f;

    /// <summary>Room kept across the road between the two bodies' sides when there is a choice.</summary>
    public const float SideRoom = 0.55f;

    /// <summary>Room kept along the road between the two bodies' ends when there is a choice.</summary>
    public const float EndRoom = 1.5f;

    /// <summary>
    /// Room kept across the road beside a roadside piece: it stands still where it is, while a
    /// car wanders about its lane, so a post at the edge of a narrow road leaves the edge line open.
    /// </summary>
    public const float StandingRoom = 0.2f;

    private readonly float[] gap;
    private readonly float[] lateral;
    private readonly float[] closing;
    private readonly float[] halfLength;
    private readonly float[] halfWidth;
    private readonly bool[] standing;

    // Each car's window along the road and reach across, for the rooms last asked about: a
    // frame's plans all ask with the same rooms, so the windows are worked out once per picture.
    private readonly float[] windowEnter;
    private readonly float[] windowLeave;
    private readonly float[] reachAcross;
    private readonly bool[] inWindow;
    private int pictureVersion;
    private int windowsVersion = -1;
    private float windowsSideRoom, windowsEndRoom, windowsStandingRoom, windowsOwnLength, windowsOwnWidth;

    /// <summary>A planner with room for <paramref name="capacity"/> cars.</summary>
    public TrafficPlanner(int capacity)
    {
        gap = new float[capacity];
        lateral = new float[capacity];
        closing = new float[capacity];
        halfLength = new float[capacity];
        halfWidth = new float[capacity];
        standing = new bool[capacity];
        windowEnter = new float[capacity];
        windowLeave = new float[capacity];
        reachAcross = new float[capacity];
        inWindow = new bool[capacity];
    }

    /// <summary>Half the length of the car being driven.</summary>
    internal float ownHalfLength = 2.1f;

    /// <summary>Half the width of the car being driven.</summary>
    internal float ownHalfWidth = 0.9f;

    /// <summary>Cars in the picture.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets the last frame's cars.</summary>
    public void Clear()
    {
        Count = 0;
        pictureVersion++;
    }

    /// <summary>
    /// Adds a car <paramref name="ahead"/> along the road (negative behind), at
    /// <paramref name="across"/> from the centre line, whose gap shrinks by
    /// <paramref name="closingSpeed"/> a second (negative when it pulls away); a
    /// <paramref name="still"/> one is a roadside piece, passed with the room kept beside those.
    /// </summary>
    public void Add(float ahead, float across, float closingSpeed, float carHalfLength, float carHalfWidth, bool still = false)
    {
        if (Count == gap.Length)
            return;
        gap[Count] = ahead;
        lateral[Count] = across;
        closing[Count] = closingSpeed;
        halfLength[Count] = carHalfLength;
        halfWidth[Count] = carHalfWidth;
        standing[Count] = still;
        Count++;
        pictureVersion++;
    }

    /// <summary>
    /// Seconds until the car, keeping to <paramref name="from"/> for <paramref name="wait"/>
    /// seconds, then moving across to <paramref name="to"/> at <paramref name="acrossSpeed"/> a
    /// second and keeping that line, first comes nearer a car of the picture than the given room
    /// (<paramref name="standingRoom"/> beside a roadside piece);
    /// <see cref="Horizon"/> when it stays clear that long.
    /// </summary>
    public float ClearFor(float from, float to, float acrossSpeed, float wait = 0f, float sideRoom = SideRoom, float endRoom = EndRoom, float standingRoom = StandingRoom)
    {
        PrepareWindows(sideRoom, endRoom, standingRoom);
        var first = Horizon;
        for (var i = 0; i < Count; i++)
        {
            // Only the stretch of time in which the two overlap along the road matters.
            var enter = windowEnter[i];
            if (!inWindow[i] || enter >= first)
                continue;
            var acrossReach = reachAcross[i];
            var end = MathF.Min(windowLeave[i], first);
            if (!MayComeWithin(from, to, acrossSpeed, wait, enter, end, lateral[i], acrossReach))
                continue;
            for (var t = enter; t <= end; t += TimeStep)
            {
                if (MathF.Abs(Across(from, to, acrossSpeed, t - wait) - lateral[i]) < acrossReach)
                {
                    first = t;
                    break;
                }
            }
        }
        return first;
    }


    /// <summary>
    /// Whether a roadside piece the car comes alongside within <paramref name="seconds"/> stands
    /// on the <paramref name="side"/> (+1 right, -1 left) of the car kept to <paramref name="line"/>,
    /// less than <paramref name="room"/> from its flank, and reaches within <paramref name="within"/>
    /// of the centre line.
    /// </summary>
    public bool StandingNear(float line, int side, float room, float seconds, float within)
    {
        for (var i = 0; i < Count; i++)
        {
            if (!standing[i] || MathF.Abs(lateral[i]) - halfWidth[i] >= within || !OverlapWindow(gap[i], closing[i], ownHalfLength + halfLength[i] + EndRoom, out var enter, out _) || enter > seconds)
                continue;
            var apart = (lateral[i] - line) * side;
            if (apart > 0f && apart - halfWidth[i] - ownHalfWidth < room)
                return true;
        }
        return false;
    }

    /// <summary>
    /// How deep across the road the car would cut into the nearest car of the picture on the
    /// same plan as <see cref="ClearFor"/> at the worst moment within the horizon; below zero,
    /// the room it keeps at the closest. The way out when every plan touches.
    /// </summary>
    public float Squeeze(float from, float to, float acrossSpeed, float wait, float endRoom)
    {
        var worst = float.MinValue;
        for (var i = 0; i < Count; i++)
        {
            if (!OverlapWindow(gap[i], closing[i], ownHalfLength + halfLength[i] + endRoom, out var enter, out var leave))
                continue;
            var end = MathF.Min(leave, Horizon);
            for (var t = enter; t <= end; t += TimeStep)
                worst = MathF.Max(worst, ownHalfWidth + halfWidth[i] - MathF.Abs(Across(from, to, acrossSpeed, t - wait) - lateral[i]));
        }
        return worst;
    }

    private void PrepareWindows(float sideRoom, float endRoom, float standingRoom)
    {
        if (windowsVersion == pictureVersion && windowsSideRoom == sideRoom && windowsEndRoom == endRoom && windowsStandingRoom == standingRoom
            && windowsOwnLength == ownHalfLength && windowsOwnWidth == ownHalfWidth)
            return;
        for (var i = 0; i < Count; i++)
        {
            inWindow[i] = OverlapWindow(gap[i], closing[i], ownHalfLength + halfLength[i] + endRoom, out windowEnter[i], out windowLeave[i]);
            reachAcross[i] = ownHalfWidth + halfWidth[i] + (standing[i] ? standingRoom : sideRoom);
        }
        windowsVersion = pictureVersion;
        windowsSideRoom = sideRoom;
        windowsEndRoom = endRoom;
        windowsStandingRoom = standingRoom;
        windowsOwnLength = ownHalfLength;
        windowsOwnWidth = ownHalfWidth;
    }

    // The move across only ever goes one way, so every moment checked between enter and end puts
    // the car between where it is at those two ends; when both ends are out of reach on the same
    // side of the other body, so is everything between, and the step-by-step look can be skipped.
    // The answer is the one the look would give, to the last bit: it is what keeps runs the same.
    private static bool MayComeWithin(float from, float to, float acrossSpeed, float wait, float enter, float end, float other, float reach)
    {
        var atEnter = Across(from, to, acrossSpeed, enter - wait) - other;
        var atEnd = Across(from, to, acrossSpeed, end - wait) - other;
        if (MathF.Abs(atEnter) < reach || MathF.Abs(atEnd) < reach)
            return true;
        return (atEnter < 0f) != (atEnd < 0f);
    }

    /// <summary>Where across the road the car is <paramref name="t"/> seconds into a move from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Across(float from, float to, float acrossSpeed, float t)
    {
        var way = to - from;
        var done = acrossSpeed * MathF.Max(t, 0f);
        // Written out rather than through a sign: the same sums, without a call on the hottest path.
        return MathF.Abs(way) <= done ? to : way > 0f ? from + done : from - done;
    }

    // The times, from now, at which the gap along the road is within reach.
    private static bool OverlapWindow(float gap, float closing, float reach, out float enter, out float leave)
    {
        if (MathF.Abs(closing) < 1e-3f)
        {
            enter = 0f;
            leave = Horizon;
            return MathF.Abs(gap) < reach;
        }
        var a = (gap - reach) / closing;
        var b = (gap + reach) / closing;
        enter = MathF.Max(MathF.Min(a, b), 0f);
        leave = MathF.Max(a, b);
        return leave >= 0f && enter <= Horizon;
    }
}
