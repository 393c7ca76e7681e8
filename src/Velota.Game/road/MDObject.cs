using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>The authored decoration templates of one pool.</summary>
public sealed class MDObject
{
    /// <summary>The templates, built in order when the pool is filled.</summary>
    public Template[] objectArray = [];
}
