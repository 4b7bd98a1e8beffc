using System.Globalization;
using Microsoft.Data.Sqlite;
using Velkor;

namespace LocalServer.Storage;

/// <summary>
/// The one SQLite file that keeps the players' world. A single connection, used under a lock:
/// every change is one transaction, so a crash leaves the state before or after it. A file from a
/// newer server is refused untouched; a damaged one is moved aside and a fresh one started.
/// </summary>
public sealed class WorldDatabase : IDisposable
{
    public const string FileName = "world.db";

    private readonly object mLock = new();
    private readonly SqliteConnection mConnection;
    private bool mDisposed;

    private WorldDatabase(SqliteConnection connection, string? path)
    {
        mConnection = connection;
        FilePath = path;
    }

    /// <summary>The database file, or null for a world kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was moved on opening, when it was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Runs inside a change's transaction before it commits; a test of crashes holds it there.</summary>
    public Action<string>? BeforeCommit { get; set; }

    /// <summary>A world that lives as long as this object: for tests and runs that keep nothing.</summary>
    public static WorldDatabase InMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        var database = new WorldDatabase(connection, null);
        database.Prepare();
        return database;
    }

    /// <summary>Opens or creates the world in the folder.</summary>
    /// <exception cref="WorldDatabaseException">The file is from a newer server, or the folder cannot hold it.</exception>
    public static WorldDatabase Open(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        string path;
        try
        {
            // the world holds the players' password hashes: its folder and file are the owner's alone
            Engine.PrivateFiles.EnsureFolder(folder);
            path = Path.GetFullPath(Path.Combine(folder, FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new WorldDatabaseException("cannot use the data folder \"" + folder + "\": " + e.Message, e);
        }

        string? setAside = null;
        try
        {
            var database = OpenFile(path);
            Engine.PrivateFiles.MakePrivate(path);
            database.SetAsidePath = setAside;
            return database;
        }
        catch (DamagedFileException damaged)
        {
            setAside = SetAside(path);
            ServerLog.LogError("[Storage] the database " + path + " is damaged (" + damaged.Message + "); it was kept as "
                + setAside + " and a new one was started");
        }

        var fresh = OpenFile(path);
        Engine.PrivateFiles.MakePrivate(path);
        fresh.SetAsidePath = setAside;
        return fresh;
    }

    /// <summary>Runs a read under the lock.</summary>
    public T Read<T>(Func<SqliteConnection, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        lock (mLock)
        {
            ObjectDisposedException.ThrowIf(mDisposed, this);
            return read(mConnection);
        }
    }

    /// <summary>Runs one change as a transaction: all of it is kept, or none.</summary>
    public void Write(string what, Action<SqlWriter> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        lock (mLock)
        {
            ObjectDisposedException.ThrowIf(mDisposed, this);
            using var transaction = mConnection.BeginTransaction();
            change(new SqlWriter(mConnection, transaction));
            BeforeCommit?.Invoke(what);
            transaction.Commit();
        }
    }

    public void Dispose()
    {
        lock (mLock)
        {
            if (mDisposed)
            {
                return;
            }

            mDisposed = true;
            mConnection.Dispose();
        }

        if (FilePath is not null)
        {
            // the pool would keep the file open after the last user is gone
            SqliteConnection.ClearAllPools();
        }
    }

    private static WorldDatabase OpenFile(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            var database = new WorldDatabase(connection, path);
            database.Check();
            database.Prepare();
            return database;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26)
        {
            // SQLITE_CORRUPT, SQLITE_NOTADB
            connection.Dispose();
            throw new DamagedFileException(e.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + ".damaged-" + stamp;
        for (var n = 2; File.Exists(target); n++)
        {
            target = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Move(path, target);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    // a file that opens but fails its check is as damaged as one that does not open
    private void Check()
    {
        using var command = mConnection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new DamagedFileException(result ?? "no answer to the check");
        }
    }

    private void Prepare()
    {
        // nothing may change a newer server's file, not even its journal mode
        var version = Convert.ToInt32(Scalar("PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version > WorldSchema.Version)
        {
            throw new WorldDatabaseException("the database " + (FilePath ?? "in memory") + " was written by a newer server (schema "
                + version.ToString(CultureInfo.InvariantCulture) + ", this one knows up to "
                + WorldSchema.Version.ToString(CultureInfo.InvariantCulture) + "); it was left as it is");
        }

        Execute("PRAGMA foreign_keys = ON");
        if (FilePath is not null)
        {
            Execute("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = NORMAL");
        }

        for (var next = version + 1; next <= WorldSchema.Version; next++)
        {
            using var transaction = mConnection.BeginTransaction();
            var writer = new SqlWriter(mConnection, transaction);
            foreach (var statement in WorldSchema.Migration(next))
            {
                writer.Execute(statement);
            }

            // the pragma takes no parameters; the number is our own
            writer.Execute("PRAGMA user_version = " + next.ToString(CultureInfo.InvariantCulture));
            transaction.Commit();
            if (version > 0)
            {
                ServerLog.Log("[Storage] database moved to schema " + next.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private void Execute(string sql)
    {
        using var command = mConnection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var command = mConnection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private sealed class DamagedFileException(string message) : Exception(message);
}
