namespace Velota.Game.Progress;

/// <summary>What came of asking for a key.</summary>
public enum BindResult
{
    /// <summary>The key now does the action.</summary>
    Bound,

    /// <summary>Another action has the key.</summary>
    Taken,

    /// <summary>The menus or the window keep the key.</summary>
    Reserved,
}
