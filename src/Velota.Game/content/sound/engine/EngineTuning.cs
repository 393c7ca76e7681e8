using Velota.Game.Audio;
using Velota.Game.Core;

namespace Velota.Game.Content.Sound.Engine;

/// <summary>
/// How the engine layers are mixed, as a sound designer would set it on the car. Each car's
/// engine is geared to its own speeds: engine value 0 is the speed a run starts at and 1 the
/// speed the car holds at the cap of its top level. Off the line it changes up through the first
/// four gears; the last one covers every level's cruising speed of every car, so the revs climb
/// as the levels go up and a drift (which adds a tenth to the speed) revs it rather than shifting.
/// Above 1 the last gear revs on. The volume curves hand the sound from the rumbling low layer to
/// the raspy high one as the speed rises.
/// </summary>
public static class EngineTuning
{
    /// <summary>Engine values at which gears 2 to 5 come in; the pitch drops there.</summary>
    public static IReadOnlyList<float> ShiftPoints { get; } = [0.1f, 0.2f, 0.31f, 0.43f];

    /// <summary>How much engine value a shift's drop in pitch takes.</summary>
    public const float ShiftWidth = 0.015f;

    // Pitch at the bottom and the top of each gear: every gear starts a little higher than the one
    // before, so changing up sounds like it gets somewhere; the last gear has the long climb.
    private static readonly (float Low, float High)[] GearPitches = [(0.8f, 1.2f), (0.95f, 1.3f), (1.0f, 1.38f), (1.08f, 1.45f), (1.15f, 1.7f)];

    // The last gear's revs past the top speed, for drifts and knocks.
    private const float OverrevValue = 1.25f;
    private const float OverrevPitch = 1.85f;

    /// <summary>Speeds at engine value 0 and 1 for <paramref name="car"/>: the run's start, and its top cruising speed.</summary>
    public static float[] GearSpeedsFor(CarSetup car) => [LevelSpeed.StartSpeed, LevelSpeed.TopCruise(car)];

    /// <summary>Layer volume factors; the high layer is given a voice here.</summary>
    public static float[] VolumeMultiplier => [0.35f, 0.3f, 0.28f];

    /// <summary>The rumble: loud at a crawl, fading as the speed rises.</summary>
    public static KeyedCurve LowVolume() => new(
        new CurveKey(0f, 1f), new CurveKey(0.25f, 0.9f), new CurveKey(0.5f, 0.45f), new CurveKey(0.8f, 0.2f), new CurveKey(1f, 0.15f));

    /// <summary>The growl: strongest at cruising speed.</summary>
    public static KeyedCurve MediumVolume() => new(
        new CurveKey(0f, 0.3f), new CurveKey(0.25f, 0.8f), new CurveKey(0.5f, 1f), new CurveKey(0.8f, 0.8f), new CurveKey(1f, 0.7f));

    /// <summary>The rasp: only at speed, full at the top cruising speed.</summary>
    public static KeyedCurve HighVolume() => new(
        new CurveKey(0f, 0f), new CurveKey(0.3f, 0.05f), new CurveKey(0.55f, 0.45f), new CurveKey(0.8f, 0.85f), new CurveKey(1f, 1f));

    /// <summary>The geared pitch curve every layer follows: in each gear the revs rise, then drop at the shift.</summary>
    public static KeyedCurve GearedPitch()
    {
        var keys = new CurveKey[GearPitches.Length * 2 + 1];
        for (var gear = 0; gear < GearPitches.Length; gear++)
        {
            var from = gear == 0 ? 0f : ShiftPoints[gear - 1];
            var to = gear < ShiftPoints.Count ? ShiftPoints[gear] - ShiftWidth : 1f;
            keys[gear * 2] = new CurveKey(from, GearPitches[gear].Low);
            keys[gear * 2 + 1] = new CurveKey(to, GearPitches[gear].High);
        }
        keys[^1] = new CurveKey(OverrevValue, OverrevPitch);
        return new KeyedCurve(keys);
    }
}
