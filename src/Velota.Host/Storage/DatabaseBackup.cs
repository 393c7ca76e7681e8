namespace Velota.Host.Storage;

/// <summary>One backup file of the game database: where it is, its running number and when it was made.</summary>
internal readonly record struct DatabaseBackup(string Path, int Number, DateTimeOffset MadeAt);
