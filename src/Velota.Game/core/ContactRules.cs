namespace Velota.Game.Core;

/// <summary>The game's rule for each kind of solid the player car can touch, one line a kind.</summary>
public static class ContactRules
{
    private static readonly ContactResponse[] ByKind = Table();

    /// <summary>The response to a solid of <paramref name="kind"/>; a kind not in the table sparks and does nothing else.</summary>
    public static ContactResponse Of(ECollisionType kind) => Listed(kind) ? ByKind[(int)kind] : Unlisted;

    /// <summary>True when the table has a line of its own for <paramref name="kind"/>.</summary>
    internal static bool Listed(ECollisionType kind) => (uint)kind < (uint)ByKind.Length && ByKind[(int)kind] is not null;

    private static readonly ContactResponse Unlisted = new();

    private static ContactResponse[] Table()
    {
        var table = new ContactResponse[(int)Enum.GetValues<ECollisionType>()[^1] + 1];
        table[(int)ECollisionType.None] = ContactResponse.Nothing;
        table[(int)ECollisionType.Breakable] = new(Smash: SmashWhen.Always, SmashPieces: 2, SmashCoins: 5);
        table[(int)ECollisionType.Solid] = new(HeadOnCrash: true, SideSlide: 0.5f, SideDamage: 2);
        table[(int)ECollisionType.Moveable] = ContactResponse.Nothing;
        table[(int)ECollisionType.Jump] = new(Sparks: false, Jumps: true);
        table[(int)ECollisionType.Bump] = new(Sparks: false, Nudge: 0.1f, NudgeSlide: 0.25f, NudgeVolume: 0.5f);
        table[(int)ECollisionType.RoadCar] = new(StopsTraffic: true, Smash: SmashWhen.WithShield, SmashedAway: true, SmashPieces: 5, SmashCoins: 15,
            HeadOnCrash: true, SideSlide: 0.5f, SideDamage: 2);
        table[(int)ECollisionType.BorderChecker] = ContactResponse.Nothing;
        table[(int)ECollisionType.Destructible] = new(Smash: SmashWhen.WithShield, SmashPieces: 2, SmashCoins: 5,
            HeadOnCrash: true, SideSlide: 0.15f, SideDamage: 1);
        table[(int)ECollisionType.PoliceCar] = new(Nudge: 0.05f, NudgeSlide: 0.2f, NudgeVolume: 0.4f, NudgeSubtitle: 4);
        table[(int)ECollisionType.Player] = ContactResponse.Nothing;
        return table;
    }
}
