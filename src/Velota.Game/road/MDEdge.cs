namespace Velota.Game.Road;

/// <summary>The authored edge pieces of one pool.</summary>
public sealed class MDEdge
{
    /// <summary>The pieces, handed out in order when the pool is filled.</summary>
    public Edge[] edgeArray = [];
}
