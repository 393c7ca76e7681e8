namespace Velota.Game.Content.Menu;

/// <summary>How a stand-in car is shaped: the proportions and the extras of its kind.</summary>
/// <param name="Length">Nose to tail.</param>
/// <param name="Width">Side to side.</param>
/// <param name="BodyHeight">Top of the lower body above the road.</param>
/// <param name="CabinFront">Where the cabin starts, as a fraction of the length from the nose.</param>
/// <param name="CabinBack">Where the cabin ends, as a fraction from the nose.</param>
/// <param name="CabinHeight">Height of the cabin above the lower body; 0 for an open car.</param>
/// <param name="Slope">How much the windscreen and rear window lean in, 0 upright to 0.5 steep.</param>
/// <param name="Extra">What the kind carries besides.</param>
internal sealed record StandInCarShape(
    float Length, float Width, float BodyHeight, float CabinFront, float CabinBack, float CabinHeight, float Slope, StandInExtra Extra = StandInExtra.None)
{
    /// <summary>The shape of each car index, following the cars' descriptions.</summary>
    public static readonly StandInCarShape[] ByCar =
    [
        new(3.5f, 1.7f, 0.75f, 0.30f, 0.85f, 0.60f, 0.25f),                          // 0 starter hatch
        new(3.4f, 1.8f, 0.60f, 0.35f, 0.75f, 0f, 0f, StandInExtra.RollBar),           // 1 beach buggy
        new(4.4f, 1.9f, 0.85f, 0.25f, 0.55f, 0.65f, 0.15f, StandInExtra.Bed),         // 2 farm pickup
        new(4.2f, 1.8f, 0.60f, 0.35f, 0.80f, 0.45f, 0.45f),                           // 3 low coupe
        new(4.3f, 1.8f, 0.70f, 0.28f, 0.78f, 0.55f, 0.30f, StandInExtra.LightBar),    // 4 police cruiser
        new(3.7f, 1.7f, 0.75f, 0.30f, 0.90f, 0.58f, 0.30f, StandInExtra.Spoiler),     // 5 rally hatch
        new(4.0f, 1.9f, 0.80f, 0.15f, 1.00f, 1.00f, 0.10f),                           // 6 bakery van
        new(4.5f, 1.9f, 0.70f, 0.42f, 0.82f, 0.50f, 0.40f, StandInExtra.Scoop),       // 7 muscle car
        new(4.6f, 1.8f, 0.70f, 0.28f, 0.97f, 0.60f, 0.20f),                           // 8 estate
        new(4.6f, 1.9f, 0.60f, 0.38f, 0.78f, 0.45f, 0.45f),                           // 9 grand tourer
        new(5.2f, 2.0f, 1.00f, 0.40f, 0.60f, 0.90f, 0.05f, StandInExtra.Bed),         // 10 long-nose truck
        new(3.0f, 1.6f, 0.75f, 0.25f, 0.92f, 0.70f, 0.20f),                           // 11 tiny city car
        new(3.2f, 1.7f, 0.75f, 0.20f, 0.88f, 0.70f, 0.40f),                           // 12 round runabout
        new(4.3f, 1.9f, 0.50f, 0.45f, 0.80f, 0.40f, 0.50f, StandInExtra.Wing),        // 13 wedge sports car
        new(4.2f, 1.8f, 0.65f, 0.40f, 0.75f, 0f, 0f, StandInExtra.Windscreen),        // 14 convertible
        new(4.5f, 1.9f, 0.80f, 0.25f, 0.98f, 0.75f, 0.05f),                           // 15 square wagon
        new(4.5f, 1.9f, 0.60f, 0.38f, 0.80f, 0.45f, 0.45f, StandInExtra.LightBar),    // 16 interceptor
        new(4.4f, 1.8f, 0.72f, 0.28f, 0.80f, 0.55f, 0.28f, StandInExtra.LightBar),    // 17 police sedan
        new(4.8f, 2.0f, 0.90f, 0.20f, 0.45f, 0.70f, 0.10f, StandInExtra.Hay),         // 18 hay truck
        new(4.4f, 2.0f, 0.45f, 0.42f, 0.78f, 0.40f, 0.50f, StandInExtra.Wing),        // 19 dream wedge
    ];
}
