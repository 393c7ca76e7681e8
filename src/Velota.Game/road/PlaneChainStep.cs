namespace Velota.Game.Road;

/// <summary>What a link of the per-plane chain does once its physics step has passed.</summary>
internal enum PlaneChainStep
{
    /// <summary>Nothing: the chain of a bare road ends after the wait.</summary>
    None,

    /// <summary>Recycles the oldest row to the front.</summary>
    Plane,

    /// <summary>Stops, borders, fences and edges.</summary>
    Buildings,

    /// <summary>Decorations, coins and rockets.</summary>
    Obstacles,

    /// <summary>Surface, turn and width.</summary>
    Turns,
}
