/*
 * Prepares the SQLite file on construction, then offers two ways in: Read runs a delegate on a
 * fresh connection, and WriteAsync runs one inside a gated transaction. Both take their connection
 * from Open, while Command, Execute and Scalar turn SQL and named values into commands for either
 * path. Close comes last, once no request is using the database.
 */
using Microsoft.Data.Sqlite;

namespace Zandrovix.Server;

/// <summary>
/// The server's SQLite file. Reads open their own pooled connection; writes go one at a time through a gate, each in
/// one transaction that is on disk before the reply is sent. Every value travels as a parameter.
/// </summary>
sealed partial class Database
{
    public const string FileName = "server.db";

    /// <summary>
    /// Seconds a command keeps retrying while another connection holds the lock, before it throws
    /// SqliteException.
    /// </summary>
    const int SecondsToWaitForTheFile = 30;

    /// <summary>
    /// Runs at each start, so every statement must tolerate existing objects; a column added here
    /// does not reach a table that already exists. The three-part key of usage_pings allows one row
    /// per day, key and version.
    /// </summary>
    const string Schema = """
        CREATE TABLE IF NOT EXISTS users (
            user_id TEXT PRIMARY KEY,
            password_hash TEXT NOT NULL,
            created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS stages (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL,
            stage_name TEXT NOT NULL,
            data TEXT NOT NULL,
            data_hash BLOB NOT NULL UNIQUE,
            version INTEGER NOT NULL,
            play_num INTEGER NOT NULL DEFAULT 0,
            review INTEGER NOT NULL DEFAULT 0,
            update_time TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS stages_by_user ON stages (user_id, id);
        CREATE INDEX IF NOT EXISTS stages_by_review ON stages (review, id);
        CREATE TABLE IF NOT EXISTS take_overs (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL,
            code_hash BLOB NOT NULL UNIQUE,
            iterations INTEGER NOT NULL,
            sealed BLOB NOT NULL,
            version INTEGER NOT NULL,
            created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS player_summaries (
            user_id TEXT PRIMARY KEY,
            attack REAL NOT NULL,
            god_stone REAL NOT NULL,
            fps REAL NOT NULL,
            play_time INTEGER NOT NULL,
            take_over_hash BLOB,
            version INTEGER NOT NULL,
            updated TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS usage_pings (
            day TEXT NOT NULL,
            key TEXT NOT NULL,
            version INTEGER NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (day, key, version));
        """;

    readonly string connectionString;
    readonly TimeProvider clock;
    /// <summary>
    /// Orders writers of this instance only; another process on the same file is held off by
    /// SQLite's own lock and the timeout.
    /// </summary>
    readonly SemaphoreSlim writeGate = new(1, 1);

    public Database(string path, TimeProvider clock)
    {
        this.clock = clock;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = SecondsToWaitForTheFile,
        }.ToString();
        // Neither command gets a transaction, as SQLite cannot switch to WAL inside one.
        using var connection = Open();
        // WAL lets readers go on while one request writes; the mode is kept in the file itself.
        Execute(connection, null, "PRAGMA journal_mode = WAL;");
        Execute(connection, null, Schema);
    }

    /// <summary>Server-local time in the form every reply and row uses; the game reads it with its general parser.</summary>
    public string Now() => clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Pooled connections keep the file open after disposal, so the pools are emptied to let go of
    /// it. This covers every SQLite pool in the process.
    /// </summary>
    public void Close() => SqliteConnection.ClearAllPools();

    /// <summary>
    /// The caller disposes the connection, which returns it to the pool. The synchronous setting
    /// belongs to a connection, not to the file, so it is set on every open.
    /// </summary>
    SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // FULL: a write that was answered survives a crash of the process or of the machine.
        Execute(connection, null, "PRAGMA synchronous = FULL;");
        return connection;
    }

    /// <summary>
    /// The result must be complete when work returns: a lazy query would run after the connection
    /// is disposed.
    /// </summary>
    T Read<T>(Func<SqliteConnection, T> work)
    {
        using var connection = Open();
        return work(connection);
    }

    /// <summary>
    /// If work throws, the transaction is disposed uncommitted and rolls back. Work must not wait
    /// on another WriteAsync, since the gate is not reentrant.
    /// </summary>
    async Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        // Stands outside the try so that a failed wait cannot release a turn it never took.
        await writeGate.WaitAsync();
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            var result = work(connection, transaction);
            transaction.Commit();
            return result;
        }
        finally
        {
            writeGate.Release();
        }
    }

    static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        // The provider refuses a plain null as a parameter value, so it becomes DBNull.
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    static int Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, SqliteTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        var value = command.ExecuteScalar();
        // No row and a NULL column both come out as null. Integers arrive as boxed long, so a
        // count of 3 must be unboxed as long, not int.
        return value is DBNull ? null : value;
    }
}
