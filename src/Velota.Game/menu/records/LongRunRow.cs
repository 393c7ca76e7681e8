using Velota.Host.Interface;

namespace Velota.Game.Menu.Records;

/// <summary>The texts of one of the longest runs on the progress screen.</summary>
public sealed class LongRunRow
{
    /// <summary>How long the run lasted, its score, its car and its day.</summary>
    public Text time = null!, score = null!, car = null!, day = null!;
}
