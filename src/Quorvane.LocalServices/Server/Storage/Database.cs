using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Quorvane.LocalServices;

/// <summary>
/// The game server's SQLite file, opened by the first message that needs it. One that is damaged or not ours is set aside,
/// and a new one begun: the player's progress is in the game's own save, and comes back with the next upload.
/// </summary>
internal sealed class Database(string path, TextWriter log) : IDisposable
{
    private const long SchemaVersion = 1;
    private const string JournalSuffix = "-wal";

    private readonly Lock mGate = new();
    private SqliteConnection? mConnection;
    private bool mDisposed;

    /// <summary>Runs the work, one at a time from any thread, and keeps its changes unless it throws.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (mGate)
        {
            ObjectDisposedException.ThrowIf(mDisposed, this);
            try
            {
                mConnection ??= Open();
                using var transaction = mConnection.BeginTransaction();
                var result = work(new Transaction(mConnection));
                transaction.Commit();
                return result;
            }
            catch (SqliteException)
            {
                // The next message opens the file afresh, and so checks it.
                Close();
                throw;
            }
        }
    }

    public void Dispose()
    {
        lock (mGate)
        {
            mDisposed = true;
            Close();
        }
    }

    // A full disk or a file in use is no reason to give up what the file holds.
    private static bool IsDamage(Exception failure) =>
        failure is InvalidDataException
            or SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR };

    private static object? Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Prepare(SqliteConnection connection)
    {
        connection.Open();
        if (Run(connection, "PRAGMA quick_check(1)") is not "ok" and var finding)
        {
            throw new InvalidDataException(finding?.ToString());
        }

        // A commit then waits for no disk, and still leaves a whole file however the process ends.
        Run(connection, "PRAGMA synchronous = NORMAL");
        Run(connection, "PRAGMA journal_mode = WAL");
        var version = Run(connection, "PRAGMA user_version");
        if (version is 0L)
        {
            using var transaction = connection.BeginTransaction();
            Run(connection, EmbeddedText.Read("schema.sql"));
            transaction.Commit();
        }
        else if (version is not SchemaVersion)
        {
            throw new InvalidDataException($"Its version is {version}.");
        }
    }

    private SqliteConnection Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            return Connect();
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            log.WriteLine($"The local server's database cannot be used, and is kept as \"{SetAside()}\": {failure.Message}");
            return Connect();
        }
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Prepare(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private string SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged{number}").First(name => !Path.Exists(name));

        // First, so that a new file never meets the old one's journal.
        if (File.Exists(path + JournalSuffix))
        {
            File.Move(path + JournalSuffix, aside + JournalSuffix, overwrite: true);
        }

        File.Move(path, aside);
        return aside;
    }

    private void Close()
    {
        mConnection?.Dispose();
        mConnection = null;
    }
}
