using Velota.Game.Progress;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

/// <summary>Writes owned-item texts the way the game does, digest included, so a test can set up an older or odd save.</summary>
internal static class SavedTexts
{
    public static readonly GuardedText Cars = new(CarsManager.carsKey, CarsManager.hashKey, RecordSalts.Cars);
    public static readonly GuardedText Tracks = new(TrackManager.tracksKey, TrackManager.hashKey, RecordSalts.Tracks);
    public static readonly GuardedText Paints = new(CarColorManager.paintsKey, CarColorManager.hashKey, RecordSalts.Paints);

    public static string Repeat(string entry, int count) => string.Join(';', Enumerable.Repeat(entry, count));

    /// <summary>Whether the stored digest is the one the game would write for the stored text.</summary>
    public static bool Verifies(this GuardedText record, IKeyValueStore store) =>
        store.GetString(record.DigestKey) == record.Digest(store.GetString(record.TextKey));
}
