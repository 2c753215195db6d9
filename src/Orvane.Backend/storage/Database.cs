/*
 * The constructor claims the folder, then checks an existing file or creates a new one, and only
 * then opens the connection that all later statements share. Transact holds the gate from begin to
 * commit, so work from several threads runs one after another. Execute, Rows, Texts, Text and
 * Number don't take the gate themselves and join whatever transaction is open, so callers belong
 * inside Transact.
 */
using Microsoft.Data.Sqlite;

namespace Orvane.Backend;

/// <summary>The server's SQLite file: one connection, one transaction at a time, on disk before it ends.</summary>
sealed class Database : IDisposable
{
    public const string FileName = "game.db";
    /// <summary>
    /// Create writes this number into the file and FindFault demands it back, so raising it makes
    /// existing files be refused. It has to be a long, because SQLite integers arrive boxed as long
    /// and the pattern in FindFault compares the type too.
    /// </summary>
    const long SchemaVersion = 1;

    const string Schema = """
        CREATE TABLE users (id TEXT PRIMARY KEY, barred INTEGER NOT NULL DEFAULT 0, restored INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE tokens (hash TEXT PRIMARY KEY, user TEXT NOT NULL);
        CREATE TABLE identities (provider TEXT, name TEXT, passphrase TEXT NOT NULL, user TEXT, credential TEXT, credential_end INTEGER,
            PRIMARY KEY (provider, name));
        CREATE TABLE records (user TEXT, member TEXT, json TEXT NOT NULL, PRIMARY KEY (user, member));
        CREATE TABLE documents (name TEXT PRIMARY KEY, json TEXT NOT NULL);
        CREATE TABLE offers (device TEXT, offer INTEGER, state INTEGER NOT NULL, started INTEGER NOT NULL, PRIMARY KEY (device, offer));
        """;

    readonly Lock gate = new();
    readonly FileStream claim;
    readonly SqliteConnection connection;

    public Database(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // The claim comes before the file is looked at, so two processes can't both find it
        // missing and create it.
        claim = Claim(folder);
        try
        {
            if (File.Exists(path))
                Verify(path);
            else
                Create(path);
            connection = Open(path, SqliteOpenMode.ReadWrite);
            // SQLite doesn't keep this setting in the file, so it is set on each connection. In
            // WAL mode, FULL syncs the log at every commit.
            Execute("PRAGMA synchronous = FULL");
        }
        catch
        {
            // Dispose can't be called on an object whose constructor threw, so the claim is
            // released here.
            claim.Dispose();
            throw;
        }
    }

    /// <summary>Runs work that is stored whole, or not at all when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            // Leaving the block without Commit rolls back, and the exception goes on to the
            // caller. SQLite transactions don't nest, so work must not call Transact again.
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    /// <summary>Runs a statement whose values are $1, $2 and so on, and gives the number of rows it changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        using var command = Command(connection, sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// The rows are read to the end before returning, so the caller can run further statements
    /// while looping over them.
    /// </summary>
    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values)
    {
        using var command = Command(connection, sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public List<string> Texts(string sql, params object?[] values) => Rows(row => row.GetString(0), sql, values);

    /// <summary>
    /// Null when there is no row, or when its first value is NULL or not text.
    /// </summary>
    public string? Text(string sql, params object?[] values) => Scalar(connection, sql, values) as string;

    public long? Number(string sql, params object?[] values) => Scalar(connection, sql, values) as long?;

    public void Dispose()
    {
        lock (gate)
        {
            // The connection closes before the claim is released, so the next process finds the
            // database no longer in use.
            connection.Dispose();
            claim.Dispose();
        }
    }

    /// <summary>The system lets go of the file when the process ends, however it ends.</summary>
    static FileStream Claim(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            // The open handle is the claim, not the file's existence: FileShare.None makes a
            // second open fail, and a leftover lock file does no harm.
            return new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new ServerStartException($"Another Lanternfall is already using {folder}. Close it, or choose another profile.", error);
        }
    }

    /// <summary>Built aside and renamed, so that a file under the real name is never a new one: an empty one is damaged.</summary>
    static void Create(string path)
    {
        var draft = path + ".new";
        // A draft left by an interrupted creation would already hold tables, and CREATE TABLE
        // would fail on it.
        File.Delete(draft);
        using (var connection = Open(draft, SqliteOpenMode.ReadWriteCreate))
        {
            Scalar(connection, $"PRAGMA synchronous = OFF; BEGIN; {Schema} PRAGMA user_version = {SchemaVersion}; COMMIT;");
            // WAL mode is stored in the file, and it can't be switched on inside a transaction,
            // hence the separate call after COMMIT.
            Scalar(connection, "PRAGMA journal_mode = WAL");
        }

        // Closing the only connection has moved the log into the main file, so this one flush
        // covers everything written with synchronous off. It must come before the rename.
        using (var file = new FileStream(draft, FileMode.Open))
            file.Flush(flushToDisk: true);
        File.Move(draft, path);
    }

    static void Verify(string path)
    {
        string? fault;
        try
        {
            // Opening an empty file would delete its log, which may be all that is left to recover from.
            fault = new FileInfo(path).Length == 0 ? "the file is empty" : FindFault(path);
        }
        catch (SqliteException error)
        {
            fault = error.Message;
        }

        if (fault is not null)
        {
            throw new ServerStartException(
                $"The saved game {path} is damaged ({fault}). It was left as it is: put back a copy, or move it away to start afresh.");
        }
    }

    static string? FindFault(string path)
    {
        using var connection = Open(path, SqliteOpenMode.ReadOnly);
        // The check stops at the first problem and answers "ok" when it finds none.
        if (Scalar(connection, "PRAGMA quick_check(1)") is string report and not "ok")
            return report.ReplaceLineEndings(" ");
        return Scalar(connection, "PRAGMA user_version") is SchemaVersion ? null : "it was not written by this version of the game";
    }

    static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        // Without pooling, Dispose really closes the file, which Create needs before it flushes
        // and renames the draft.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    static object? Scalar(SqliteConnection connection, string sql, params object?[] values)
    {
        using var command = Command(connection, sql, values);
        return command.ExecuteScalar();
    }

    static SqliteCommand Command(SqliteConnection connection, string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Parameters count from 1, so values[0] fills $1. A null has to become DBNull, since a
        // parameter without a value is rejected.
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
