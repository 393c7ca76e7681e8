namespace Velota.Game.Progress;

/// <summary>
/// The salts appended to each guarded record before it is digested. Changing one makes every
/// save written with the old value read as tampered, so they stay fixed across versions.
/// </summary>
internal static class RecordSalts
{
    /// <summary>Salt of the caps-and-postcards record.</summary>
    public const string Money = "EtH-FGp9+|@cjSDwPviMH#,[ZBX";

    /// <summary>Salt of the owned-cars text.</summary>
    public const string Cars = "l1TUHK-ymd1ipnYI$aE@smr!a";

    /// <summary>Salt of the owned-tracks text.</summary>
    public const string Tracks = "|myH5DK0gx<|FfEFbQBqn61x";

    /// <summary>Salt of the owned-paints text.</summary>
    public const string Paints = "v,aMyu2+%T_bFj35he";
}
