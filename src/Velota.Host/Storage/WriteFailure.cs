namespace Velota.Host.Storage;

/// <summary>A write the database refused: the line to log and what kind of trouble it was.</summary>
internal readonly record struct WriteFailure(string Message, SaveTroubleKind Kind)
{
    public static WriteFailure Of(string message, Exception cause) => new(message, SaveTrouble.KindOf(cause));
}
