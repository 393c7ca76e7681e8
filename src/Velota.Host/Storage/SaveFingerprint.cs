using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// A digest of what a save holds (every value, and how many runs and events it has recorded), so a
/// start whose save is the same as the newest backup adds no copy that would push a different,
/// older one out.
/// </summary>
internal static class SaveFingerprint
{
    public static string Of(SqliteConnection connection)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using (var values = connection.CreateCommand())
        {
            values.CommandText = $"SELECT key, kind, int_value, real_value, text_value FROM {DatabaseSchema.KeyValueTable} ORDER BY key";
            using var reader = values.ExecuteReader();
            while (reader.Read())
            {
                for (var column = 0; column < reader.FieldCount; column++)
                {
                    var value = reader.IsDBNull(column) ? "\u0001null" : Convert.ToString(reader.GetValue(column), CultureInfo.InvariantCulture);
                    hash.AppendData(Encoding.UTF8.GetBytes(value + "\u0000"));
                }
            }
        }
        foreach (var table in new[] { DatabaseSchema.RunHistoryTable, DatabaseSchema.AnalyticsTable })
        {
            using var counts = connection.CreateCommand();
            counts.CommandText = $"SELECT count(*) || ':' || ifnull(max(id), 0) FROM {table}";
            hash.AppendData(Encoding.UTF8.GetBytes(table + "=" + counts.ExecuteScalar() + "\u0000"));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Whether the save holds any value at all; a fresh or emptied one holds none.</summary>
    public static bool HoldsProgress(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT EXISTS (SELECT 1 FROM {DatabaseSchema.KeyValueTable})";
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) != 0;
    }
}
