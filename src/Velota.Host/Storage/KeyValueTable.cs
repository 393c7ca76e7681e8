using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// The key-value table's prepared statements, on the background writer's connection and used only
/// on its thread. Keys and values only ever travel as parameters, and outside a batch each write is
/// its own autocommitted statement, so it is durable when it returns.
/// </summary>
internal sealed class KeyValueTable : IDisposable
{
    private const int KindColumn = 1;
    private const int IntColumn = 2;
    private const int RealColumn = 3;
    private const int TextColumn = 4;

    private static readonly object IntKindCode = (long)KeyValueKind.Int;
    private static readonly object FloatKindCode = (long)KeyValueKind.Float;
    private static readonly object StringKindCode = (long)KeyValueKind.String;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertInt;
    private readonly SqliteParameter upsertReal;
    private readonly SqliteParameter upsertText;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;

    public KeyValueTable(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = $"""
            INSERT INTO {DatabaseSchema.KeyValueTable} (key, kind, int_value, real_value, text_value)
            VALUES ($key, $kind, $int, $real, $text)
            ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value,
                real_value = excluded.real_value, text_value = excluded.text_value
            """;
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsertInt = upsert.Parameters.Add("$int", SqliteType.Integer);
        upsertReal = upsert.Parameters.Add("$real", SqliteType.Real);
        upsertText = upsert.Parameters.Add("$text", SqliteType.Text);
        upsert.Prepare();

        delete = connection.CreateCommand();
        delete.CommandText = $"DELETE FROM {DatabaseSchema.KeyValueTable} WHERE key = $key";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();
    }

    /// <summary>Loads every readable row into <paramref name="into"/>.</summary>
    /// <returns>How many rows were unreadable and left out.</returns>
    public static int LoadInto(SqliteConnection connection, MemoryKeyValueStore into) => LoadInto(connection, into, keyPrefix: null);

    /// <summary>Loads every readable row whose key starts with <paramref name="keyPrefix"/> (all rows when null) into <paramref name="into"/>.</summary>
    /// <returns>How many rows were unreadable and left out.</returns>
    public static int LoadInto(SqliteConnection connection, MemoryKeyValueStore into, string? keyPrefix)
    {
        using var query = connection.CreateCommand();
        query.CommandText = $"SELECT key, kind, int_value, real_value, text_value FROM {DatabaseSchema.KeyValueTable}";
        if (keyPrefix is not null)
        {
            query.CommandText += " WHERE substr(key, 1, length($prefix)) = $prefix";
            query.Parameters.AddWithValue("$prefix", keyPrefix);
        }
        using var reader = query.ExecuteReader();
        var unreadable = 0;
        while (reader.Read())
        {
            if (!reader.IsDBNull(0) && reader.GetFieldType(0) == typeof(string) && TryDecode(reader, out var entry))
                into.Put(reader.GetString(0), entry);
            else
                unreadable++;
        }
        return unreadable;
    }

    public void Write(string key, KeyValueEntry entry)
    {
        upsertKey.Value = key;
        upsertInt.Value = DBNull.Value;
        upsertReal.Value = DBNull.Value;
        upsertText.Value = DBNull.Value;
        switch (entry.Kind)
        {
            case KeyValueKind.Int:
                upsertKind.Value = IntKindCode;
                upsertInt.Value = entry.IntValue;
                break;
            case KeyValueKind.Float:
                upsertKind.Value = FloatKindCode;
                // SQLite turns NaN into NULL, so a NaN keeps its exact bits in the integer column.
                if (float.IsNaN(entry.FloatValue))
                    upsertInt.Value = BitConverter.SingleToInt32Bits(entry.FloatValue);
                else
                    upsertReal.Value = (double)entry.FloatValue;
                break;
            default:
                upsertKind.Value = StringKindCode;
                upsertText.Value = entry.StringValue;
                break;
        }
        upsert.ExecuteNonQuery();
    }

    // The provider's own transaction object would have to be handed to every command; plain
    // statements keep the prepared commands usable inside and outside a batch.
    public void Begin() => Execute("BEGIN IMMEDIATE");

    public void Commit() => Execute("COMMIT");

    public void TryRollback()
    {
        try
        {
            Execute("ROLLBACK");
        }
        catch (SqliteException)
        {
            // SQLite already rolled back when the commit failed.
        }
    }

    private void Execute(string statement)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        deleteKey.Value = key;
        delete.ExecuteNonQuery();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
    }

    // Rows come from disk and may have been damaged or edited by hand; anything that is not
    // exactly what Write produces reads as absent rather than as a wrong value or an exception.
    private static bool TryDecode(SqliteDataReader reader, out KeyValueEntry entry)
    {
        entry = default;
        if (!TryGetLong(reader, KindColumn, out var kind))
            return false;
        switch ((KeyValueKind)kind)
        {
            case KeyValueKind.Int when TryGetLong(reader, IntColumn, out var number) && number is >= int.MinValue and <= int.MaxValue:
                entry = KeyValueEntry.OfInt((int)number);
                return true;
            case KeyValueKind.Float when Is(reader, RealColumn, typeof(double)):
                entry = KeyValueEntry.OfFloat((float)reader.GetDouble(RealColumn));
                return true;
            case KeyValueKind.Float when reader.IsDBNull(RealColumn) && TryGetLong(reader, IntColumn, out var bits)
                && bits is >= int.MinValue and <= int.MaxValue && float.IsNaN(BitConverter.Int32BitsToSingle((int)bits)):
                entry = KeyValueEntry.OfFloat(BitConverter.Int32BitsToSingle((int)bits));
                return true;
            case KeyValueKind.String when Is(reader, TextColumn, typeof(string)):
                entry = KeyValueEntry.OfString(reader.GetString(TextColumn));
                return true;
            default:
                return false;
        }
    }

    private static bool TryGetLong(SqliteDataReader reader, int column, out long value)
    {
        var present = Is(reader, column, typeof(long));
        value = present ? reader.GetInt64(column) : 0;
        return present;
    }

    private static bool Is(SqliteDataReader reader, int column, Type storedType) =>
        !reader.IsDBNull(column) && reader.GetFieldType(column) == storedType;
}
