using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// A row writer prepared once on the background writer's connection: the game's thread queues
/// the values, the writer's thread sets them in order and runs the statement. A refusal comes
/// back as a <see cref="WriteFailure"/>, never thrown, so a full disk does not stop the game.
/// </summary>
internal sealed class PreparedInsert : IDisposable
{
    private readonly WriterCommand command;
    private readonly SqliteParameter[] parameters;

    /// <param name="writer">The database's background writer.</param>
    /// <param name="sql">The statement, naming its parameters in <paramref name="columns"/>' order.</param>
    /// <param name="columns">Each parameter's name and type.</param>
    public PreparedInsert(DatabaseWriter writer, string sql, params (string Name, SqliteType Type)[] columns)
    {
        command = new WriterCommand(writer, sql, columns);
        parameters = new SqliteParameter[columns.Length];
        for (var i = 0; i < columns.Length; i++)
            parameters[i] = command.Parameter(columns[i].Name);
    }

    /// <summary>Runs the statement with <paramref name="values"/>, in the columns' order; called on the writer's thread only.</summary>
    /// <param name="lost">What the player lost when the database refuses the row, for the log line.</param>
    /// <param name="values">One value per column.</param>
    public WriteFailure? Run(Func<string> lost, params object[] values)
    {
        for (var i = 0; i < parameters.Length; i++)
            parameters[i].Value = values[i];
        try
        {
            command.Command.ExecuteNonQuery();
        }
        catch (SqliteException exception)
        {
            return WriteFailure.Of($"{lost()}: {exception.Message}", exception);
        }
        return null;
    }

    /// <summary>Waits for every earlier write, then releases the statement on the writer's thread.</summary>
    public void Dispose() => command.Dispose();
}
