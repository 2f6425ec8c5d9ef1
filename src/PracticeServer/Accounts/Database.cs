/*
 * Keeps one SQLite connection open and runs the server's SQL on it. The first Execute after a
 * Commit begins a transaction and later ones join it, while Query reads over the same connection
 * and so sees changes that are not committed yet. Nothing here takes a lock, so callers must take
 * turns.
 */
using Microsoft.Data.Sqlite;

namespace PracticeServer;

/// <summary>The SQLite file. Changes gather in one transaction until <see cref="Commit"/>; values are bound as $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA synchronous = NORMAL;
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, robot INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS identities (kind TEXT, name TEXT, account TEXT NOT NULL, PRIMARY KEY (kind, name));
        CREATE TABLE IF NOT EXISTS tokens (hash TEXT PRIMARY KEY, account TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (owner TEXT, kind TEXT, json TEXT NOT NULL, PRIMARY KEY (owner, kind));
        """;

    private readonly SqliteConnection _connection;
    private SqliteTransaction? _transaction;

    /// <summary>Opens the file that <see cref="DatabaseCheck.Prepare"/> found sound or made.</summary>
    public Database(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
        // The schema runs while _transaction is still null, because SQLite cannot switch to WAL
        // inside a transaction. IF NOT EXISTS lets it run again at each start.
        using var command = Prepare(Schema, []);
        command.ExecuteNonQuery();
    }

    public void Execute(string sql, params object[] values)
    {
        _transaction ??= _connection.BeginTransaction();
        using var command = Prepare(sql, values);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public string? QueryText(string sql, params object[] values) => Query(sql, row => row.GetString(0), values).FirstOrDefault();

    public void Commit()
    {
        // Clearing the field before committing means that a failed commit is rolled back by the
        // using, and the next Execute begins afresh. With nothing pending, this does nothing.
        using var transaction = _transaction;
        _transaction = null;
        transaction?.Commit();
    }

    /// <summary>
    /// Changes not yet committed are lost here, so Commit must come first.
    /// </summary>
    public void Dispose() => _connection.Dispose();

    private SqliteCommand Prepare(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, _connection, _transaction);
        // Names count from 1 while the array counts from 0: values[0] is bound as $1.
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
