namespace Velota.Game.Road;

/// <summary>The authored fence sections of one pool.</summary>
public sealed class MDFence
{
    /// <summary>The sections, handed out in order when the pool is filled.</summary>
    public Fence[] fenceArray = [];
}
