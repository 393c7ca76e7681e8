namespace Velota.Host.Storage;

/// <summary>The database file opened but its own check found it damaged.</summary>
internal sealed class DatabaseDamagedException(string message) : Exception(message);
