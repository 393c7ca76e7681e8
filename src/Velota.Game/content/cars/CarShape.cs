namespace Velota.Game.Content.Cars;

/// <summary>Extra parts that make a body read as its kind at a glance.</summary>
[Flags]
internal enum CarExtras
{
    None = 0,
    LightBar = 1,
    Spoiler = 2,
    RoofRack = 4,
    BullBar = 8,
    Bed = 16,
    HayBales = 32,
    Open = 64,
    RollCage = 128,
    Scoop = 256,
    BigLightBar = 512,
}

/// <summary>
/// The proportions of one car body, in world units from the ground up, nose along +z. The lower
/// body runs the whole length; the glass cabin sits between two fractions of it.
/// </summary>
/// <param name="Length">Bumper to bumper.</param>
/// <param name="Width">Side to side.</param>
/// <param name="Clearance">Ground to the underside.</param>
/// <param name="Belt">Ground to the top of the lower body.</param>
/// <param name="Roof">Ground to the roof.</param>
/// <param name="CabinRear">Rear end of the cabin, −0.5 (tail) … 0.5 (nose).</param>
/// <param name="CabinFront">Front end of the cabin.</param>
/// <param name="CabinTaper">How much narrower and shorter the roof is than the cabin's base (1 upright, 0.6 raked).</param>
/// <param name="NoseDrop">How far the bonnet's front edge sinks below the belt line.</param>
/// <param name="WheelRadius">Wheel radius.</param>
/// <param name="Axle">Axle distance from the middle as a fraction of the length.</param>
/// <param name="Extras">Kind-telling parts.</param>
internal sealed record CarShape(
    float Length,
    float Width,
    float Clearance,
    float Belt,
    float Roof,
    float CabinRear,
    float CabinFront,
    float CabinTaper,
    float NoseDrop,
    float WheelRadius,
    float Axle,
    CarExtras Extras = CarExtras.None);
