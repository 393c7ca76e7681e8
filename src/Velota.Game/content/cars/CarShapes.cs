namespace Velota.Game.Content.Cars;

/// <summary>The twenty bodies in car-index order: each a different kind with its own outline.</summary>
internal static class CarShapes
{
    public static IReadOnlyList<CarShape> All { get; } =
    [
        // 0 the starter: a short, upright two-box compact
        new(3.6f, 1.7f, 0.25f, 0.95f, 1.6f, -0.45f, 0.15f, 0.85f, 0.1f, 0.33f, 0.33f),
        // 1 a beach buggy: open tub, roll cage, fat wheels
        new(3.4f, 1.8f, 0.4f, 0.95f, 1.75f, -0.3f, 0.1f, 0.9f, 0.05f, 0.45f, 0.32f, CarExtras.Open | CarExtras.RollCage),
        // 2 a farm pickup: cab up front and an open bed
        new(4.6f, 1.9f, 0.45f, 1.15f, 1.95f, -0.1f, 0.22f, 0.9f, 0.05f, 0.42f, 0.32f, CarExtras.Bed | CarExtras.BullBar),
        // 3 a low coupe with a long bonnet
        new(4.3f, 1.85f, 0.2f, 0.8f, 1.3f, -0.35f, 0.05f, 0.62f, 0.15f, 0.34f, 0.34f, CarExtras.Spoiler),
        // 4 police cruiser: a sedan with a light bar
        new(4.5f, 1.85f, 0.25f, 0.95f, 1.5f, -0.3f, 0.15f, 0.75f, 0.12f, 0.35f, 0.33f, CarExtras.LightBar),
        // 5 a rally hatch with a roof scoop and a wing
        new(3.9f, 1.8f, 0.35f, 1.0f, 1.6f, -0.45f, 0.12f, 0.8f, 0.12f, 0.36f, 0.33f, CarExtras.Spoiler | CarExtras.Scoop | CarExtras.RoofRack),
        // 6 a little bakery van: one tall box
        new(3.9f, 1.75f, 0.3f, 1.05f, 2.25f, -0.5f, 0.3f, 0.97f, 0.15f, 0.33f, 0.33f),
        // 7 a muscle car: long, wide, a scoop on the bonnet
        new(4.7f, 1.95f, 0.25f, 0.9f, 1.4f, -0.3f, 0.02f, 0.7f, 0.05f, 0.4f, 0.33f, CarExtras.Scoop),
        // 8 an estate car with a roof rack
        new(4.7f, 1.8f, 0.3f, 0.95f, 1.6f, -0.48f, 0.15f, 0.9f, 0.12f, 0.35f, 0.34f, CarExtras.RoofRack),
        // 9 a grand tourer: long nose, cabin far back
        new(4.8f, 1.9f, 0.22f, 0.82f, 1.32f, -0.4f, -0.02f, 0.6f, 0.15f, 0.36f, 0.34f),
        // 10 a long-nose truck: tall cab, long bonnet and a flat bed
        new(5.6f, 2.1f, 0.55f, 1.45f, 2.55f, -0.15f, 0.12f, 0.95f, 0.1f, 0.5f, 0.33f, CarExtras.Bed | CarExtras.BullBar),
        // 11 a tiny city car: almost all cabin
        new(2.7f, 1.55f, 0.22f, 0.9f, 1.65f, -0.46f, 0.28f, 0.8f, 0.1f, 0.28f, 0.33f),
        // 12 a round electric runabout: a bubble cabin
        new(3.1f, 1.65f, 0.25f, 0.85f, 1.6f, -0.4f, 0.3f, 0.55f, 0.2f, 0.3f, 0.32f),
        // 13 a wedge sports car, the cabin a low blister
        new(4.3f, 1.9f, 0.18f, 0.7f, 1.15f, -0.3f, 0.1f, 0.55f, 0.35f, 0.33f, 0.34f, CarExtras.Spoiler),
        // 14 a convertible: open cabin behind a windscreen
        new(4.2f, 1.8f, 0.22f, 0.85f, 1.25f, -0.3f, 0.05f, 0.9f, 0.1f, 0.34f, 0.33f, CarExtras.Open),
        // 15 a bus-like wagon: a long square box on small wheels
        new(5.4f, 2.0f, 0.3f, 1.1f, 2.5f, -0.5f, 0.42f, 0.98f, 0.05f, 0.34f, 0.38f, CarExtras.RoofRack),
        // 16 police pursuit car: a low coupe with a slim bar
        new(4.5f, 1.9f, 0.2f, 0.82f, 1.3f, -0.33f, 0.05f, 0.62f, 0.15f, 0.35f, 0.34f, CarExtras.LightBar | CarExtras.Spoiler),
        // 17 police SUV: tall, boxy, a big bar and a bull bar
        new(4.7f, 2.0f, 0.45f, 1.25f, 2.1f, -0.45f, 0.18f, 0.9f, 0.08f, 0.42f, 0.33f, CarExtras.BigLightBar | CarExtras.BullBar),
        // 18 a hay truck: bales stacked on the bed
        new(5.2f, 2.0f, 0.5f, 1.3f, 2.3f, 0.05f, 0.3f, 0.95f, 0.08f, 0.45f, 0.33f, CarExtras.Bed | CarExtras.HayBales),
        // 19 the dream car: a flat wedge, the cabin pushed forward
        new(4.6f, 2.0f, 0.15f, 0.62f, 1.08f, -0.22f, 0.22f, 0.5f, 0.4f, 0.34f, 0.35f, CarExtras.Spoiler),
    ];
}
