using Microsoft.Data.Sqlite;

namespace Orvalin.Server;

/// <summary>
/// The server's state. Statements are interpolated strings whose values travel as parameters, and rows come back
/// as JSON objects, because columns carry the names they have on the wire.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    internal Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "server.db"),
            Pooling = false,
        };
        connection = new SqliteConnection(source.ToString());
        connection.Open();
        Run($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
        Transact(() => Run($"{Schema.Create}"));
    }

    /// <summary>Runs the work alone, and keeps all of its changes or none.</summary>
    public T Transact<T>(Func<T> work) => Transact(work, _ => { });

    /// <summary>
    /// As <see cref="Transact{T}(Func{T})"/>, and then runs what follows the commit before any other work may start,
    /// so that what it tells the world comes in the order of the commits.
    /// </summary>
    public T Transact<T>(Func<T> work, Action<T> committed)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            committed(result);
            return result;
        }
    }

    /// <summary>Runs a statement and gives the number of rows it changed.</summary>
    public int Run(FormattableString statement)
    {
        lock (gate)
        {
            using var command = Prepare(statement);
            return command.ExecuteNonQuery();
        }
    }

    public List<JsonObject> Rows(FormattableString query)
    {
        lock (gate)
        {
            using var command = Prepare(query);
            using var reader = command.ExecuteReader();
            var rows = new List<JsonObject>();
            while (reader.Read())
                rows.Add(ReadRow(reader));
            return rows;
        }
    }

    public JsonObject? Row(FormattableString query) => Rows(query).FirstOrDefault();

    public bool Any(FormattableString query) => Row(query) is not null;

    /// <summary>The first column of every row.</summary>
    public List<T> Column<T>(FormattableString query) => [.. Rows(query).Select(row => row[0]!.GetValue<T>())];

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = connection.CreateCommand();
        var holes = new object[statement.ArgumentCount];
        for (var i = 0; i < holes.Length; i++)
        {
            var value = statement.GetArgument(i);
            holes[i] = value is Sql sql
                ? sql.Text
                : command.Parameters.AddWithValue($"@p{i}", Stored(value)).ParameterName;
        }
        command.CommandText = string.Format(statement.Format, holes);
        return command;
    }

    private static object Stored(object? value) =>
        value is DateTime date ? WireDate.Format(date) : value ?? DBNull.Value;

    private static JsonObject ReadRow(SqliteDataReader reader)
    {
        var row = new JsonObject();
        for (var i = 0; i < reader.FieldCount; i++)
        {
            var name = reader.GetName(i);
            row[name] = reader.GetValue(i) switch
            {
                // The one flag that travels as true or false; SQLite has only numbers.
                long flag when name == "IsGoldTicketActivate" => flag != 0,
                long number => number,
                string text => text,
                _ => null,
            };
        }
        return row;
    }
}
