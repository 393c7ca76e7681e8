namespace Velota.Game.Core;

/// <summary>When a solid is smashed for coins instead of hurting the car.</summary>
public enum SmashWhen
{
    /// <summary>Never: the solid stands.</summary>
    Never,

    /// <summary>Whenever the car touches it.</summary>
    Always,

    /// <summary>Only while the car carries the shield.</summary>
    WithShield,
}

/// <summary>
/// What touching a solid of one kind does to the player car, tried in this order: stop a traffic
/// car, smash the solid, crash on a head-on hit, a side hit that pushes and damages, a jump, a nudge.
/// </summary>
/// <param name="Sparks">Sparks fly where the car touched.</param>
/// <param name="StopsTraffic">A traffic car touched stops where it is.</param>
/// <param name="Smash">When the solid is smashed; a smashed solid does nothing else.</param>
/// <param name="SmashedAway">A smashed solid is only switched off (a traffic car) rather than taken off its plane.</param>
/// <param name="SmashPieces">Debris pieces a smash throws.</param>
/// <param name="SmashCoins">Coins a smash pays.</param>
/// <param name="HeadOnCrash">A hit on the car's nose ends the run.</param>
/// <param name="SideSlide">A side hit pushes the car off and keeps this share of its slide; 0 for no side hit.</param>
/// <param name="SideDamage">Damage points of a counted side hit, not taken under the shield.</param>
/// <param name="Jumps">A counted touch throws the car into a jump.</param>
/// <param name="Nudge">How hard an uncounted touch pushes the car along the contact normal; 0 for none.</param>
/// <param name="NudgeSlide">The share of its slide a nudge keeps.</param>
/// <param name="NudgeVolume">Volume of the nudge's bump sound.</param>
/// <param name="NudgeSubtitle">The subtitle a nudge shows, or −1 for none.</param>
public sealed record ContactResponse(
    bool Sparks = true,
    bool StopsTraffic = false,
    SmashWhen Smash = SmashWhen.Never,
    bool SmashedAway = false,
    int SmashPieces = 0,
    int SmashCoins = 0,
    bool HeadOnCrash = false,
    float SideSlide = 0f,
    int SideDamage = 0,
    bool Jumps = false,
    float Nudge = 0f,
    float NudgeSlide = 1f,
    float NudgeVolume = 0f,
    int NudgeSubtitle = -1)
{
    /// <summary>A kind the car passes through untouched.</summary>
    public static readonly ContactResponse Nothing = new(Sparks: false);
}
