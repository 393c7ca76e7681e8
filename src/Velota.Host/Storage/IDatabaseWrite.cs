using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>One write handed to the <see cref="DatabaseWriter"/>, applied on its thread in the order it was posted.</summary>
internal interface IDatabaseWrite
{
    /// <summary>Where a failure of this write is reported, on the game's thread.</summary>
    ILog Log { get; }

    /// <summary>Applies the write on the writer's thread.</summary>
    /// <returns>Null when it landed, else what to log and count: a write the database refuses never stops the game.</returns>
    WriteFailure? Apply();

    /// <summary>Marks work on the writer's connection (preparing, releasing) that saves nothing itself.</summary>
    internal interface ICall : IDatabaseWrite;
}
