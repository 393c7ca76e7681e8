namespace Velota.Host.Storage;

/// <summary>What made a start bring back an older save, so the player's notice can say it.</summary>
public enum SaveRecoveryCause
{
    /// <summary>The save file was damaged and moved aside.</summary>
    Damaged,

    /// <summary>The save file was missing or empty while a backup held progress.</summary>
    Missing,

    /// <summary>The balances failed their tamper check; a backup's balances that pass took their place.</summary>
    BalancesDidNotVerify,
}
