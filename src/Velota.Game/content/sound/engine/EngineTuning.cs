using Velota.Game.Audio;

namespace Velota.Game.Content.Sound.Engine;

/// <summary>
/// How the engine layers are mixed, as a sound designer would set it on the car. The pitch curve
/// climbs through five gears: in each the revs rise, then drop at the shift to a higher base, so
/// accelerating sounds like changing up rather than one long whine. The volume curves hand the
/// sound from the rumbling low layer to the raspy high one as the speed rises.
/// </summary>
public static class EngineTuning
{
    /// <summary>Speeds at engine value 0 and 1: a crawl and the top speed of a quick car.</summary>
    public static float[] GearSpeeds => [4f, 80f];

    /// <summary>Layer volume factors; the high layer is given a voice here.</summary>
    public static float[] VolumeMultiplier => [0.35f, 0.3f, 0.28f];

    /// <summary>The rumble: loud at a crawl, fading as the speed rises.</summary>
    public static KeyedCurve LowVolume() => new(
        new CurveKey(0f, 1f), new CurveKey(0.25f, 0.9f), new CurveKey(0.5f, 0.45f), new CurveKey(0.8f, 0.2f), new CurveKey(1f, 0.15f));

    /// <summary>The growl: strongest at cruising speed.</summary>
    public static KeyedCurve MediumVolume() => new(
        new CurveKey(0f, 0.3f), new CurveKey(0.25f, 0.8f), new CurveKey(0.5f, 1f), new CurveKey(0.8f, 0.8f), new CurveKey(1f, 0.7f));

    /// <summary>The rasp: only at speed.</summary>
    public static KeyedCurve HighVolume() => new(
        new CurveKey(0f, 0f), new CurveKey(0.3f, 0.05f), new CurveKey(0.55f, 0.45f), new CurveKey(0.8f, 0.85f), new CurveKey(1f, 1f));

    /// <summary>The geared pitch curve every layer follows.</summary>
    public static KeyedCurve GearedPitch() => new(
        new CurveKey(-0.05f, 0.7f),
        new CurveKey(0.16f, 1.3f), new CurveKey(0.18f, 0.95f),
        new CurveKey(0.36f, 1.45f), new CurveKey(0.38f, 1.1f),
        new CurveKey(0.6f, 1.6f), new CurveKey(0.62f, 1.25f),
        new CurveKey(0.85f, 1.75f), new CurveKey(0.87f, 1.45f),
        new CurveKey(1f, 1.75f), new CurveKey(1.3f, 2.3f));
}
