using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// A prepared statement on the background writer's connection, made and released on the writer's
/// thread; its parameters are set and it is run only by writes that thread applies.
/// </summary>
internal sealed class WriterCommand : IDisposable
{
    private readonly DatabaseWriter writer;
    private bool disposed;

    public WriterCommand(DatabaseWriter writer, string sql, params (string Name, SqliteType Type)[] parameters)
    {
        this.writer = writer;
        SqliteCommand? prepared = null;
        writer.Invoke(connection =>
        {
            prepared = connection.CreateCommand();
            prepared.CommandText = sql;
            foreach (var (name, type) in parameters)
                prepared.Parameters.Add(name, type);
            prepared.Prepare();
        });
        Command = prepared!;
    }

    public SqliteCommand Command { get; }

    public SqliteParameter Parameter(string name) => Command.Parameters[name];

    /// <summary>Waits for every earlier write, then releases the statement on the writer's thread.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        writer.Invoke(_ => Command.Dispose());
    }
}
