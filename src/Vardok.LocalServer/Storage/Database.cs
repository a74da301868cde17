using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vardok.LocalServer;

/// <summary>A connection to the SQLite file; statements name their arguments $1, $2 and so on.</summary>
/// <remarks>The server writes through one connection and reads through others, each in a transaction of its own, so a
/// reader sees the file as the last commit left it and never waits for a writer. Commits are written to the log
/// without waiting for the disk, which keeps them through a crash of the program though not through one of the
/// machine; the log is copied into the file in the background (<see cref="Checkpoint"/>), written from its start again
/// when it has grown past its bound, and cut back to nothing while the server rests, when the pages that deletions
/// have freed are also handed back to the disk (<see cref="Compact"/>).</remarks>
internal sealed class Database : IDisposable
{
    /// <summary>SQLite's code for a write through a reading connection.</summary>
    public const int ReadOnly = 8;

    private const int Busy = 5;

    /// <summary>SQLite's mode in which the free pages stay in the file until they are handed back.</summary>
    private const long IncrementalVacuum = 2;
    private const int LockWaitSeconds = 1;

    /// <summary>More than the server's statements, which are fixed texts; one made up anew is not kept.</summary>
    private const int MaxKeptCommands = 256;

    /// <summary>What the log writes before each page that it holds.</summary>
    private const int LogFrameHeaderBytes = 24;

    /// <summary>The free pages that are left in the file rather than handed back one small piece at a time.</summary>
    private const long KeptFreePages = 256;

    private readonly string path;
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> commands = [];

    /// <summary>The statements of <see cref="Execute(string, long[], ReadOnlySpan{byte})"/>, which are fixed texts.</summary>
    private readonly Dictionary<string, sqlite3_stmt> statements = [];
    private readonly FileStream? ownership;

    private Database(string path, SqliteOpenMode mode, FileStream? ownership = null)
    {
        this.path = path;
        this.ownership = ownership;
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = mode,
                Pooling = false,
                DefaultTimeout = LockWaitSeconds,
            }.ToString()
        );
    }

    /// <summary>How many rows have been written since the connection was opened.</summary>
    public long ChangeCount => raw.sqlite3_total_changes(connection.Handle);

    /// <summary>How the log is copied into the file (<see cref="Checkpoint"/>).</summary>
    public enum LogCopy
    {
        Passive,
        Restart,
        Truncate,
    }

    private long PageBytes => field > 0 ? field : field = Find<long>("PRAGMA page_size");

    /// <summary>The bytes that the log takes on the disk.</summary>
    public long LogLength => new FileInfo(path + "-wal") is { Exists: true } log ? log.Length : 0;

    /// <summary>Opens the file for writing, which only one server may do at a time.</summary>
    public static Database Open(string path)
    {
        var isFile = path != ServerSettings.InMemory;
        Database? database = null;
        try
        {
            database = new Database(path, SqliteOpenMode.ReadWriteCreate, isFile ? Own(path) : null);
            database.Prepare(path);
            return database;
        }
        catch (Exception error)
            when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            database?.Dispose();
            var problem = error is SqliteException { SqliteErrorCode: Busy } or LockedException
                ? "It is locked; is the game already running?"
                : error.Message;
            throw new ServerStartException(
                $"The saved game {path} cannot be opened and was left as it is. {problem}",
                error
            );
        }
    }

    /// <summary>A connection that only reads, beside the writer of an open file.</summary>
    public static Database OpenReader(string path)
    {
        var database = new Database(path, SqliteOpenMode.ReadOnly);
        database.OpenConnection();
        return database;
    }

    /// <summary>A connection for <see cref="Checkpoint"/> alone.</summary>
    public static Database OpenCheckpointer(string path)
    {
        var database = new Database(path, SqliteOpenMode.ReadWrite);
        database.OpenConnection();
        return database;
    }

    public void Execute(string sql, params object[] arguments)
    {
        var command = Command(sql, arguments);
        try
        {
            command.ExecuteNonQuery();
        }
        finally
        {
            Release(command);
        }
    }

    /// <summary>Runs one statement whose last argument, after the given numbers, is UTF-8 text that is bound where it
    /// lies rather than copied into a parameter of its own: a player's text, which is written on every change, is too
    /// large for that to be cheap.</summary>
    public void Execute(string sql, long[] arguments, ReadOnlySpan<byte> text)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            Check(raw.sqlite3_prepare_v2(connection.Handle!, sql, out statement));
            statements[sql] = statement;
        }
        try
        {
            for (var i = 0; i < arguments.Length; i++)
                Check(raw.sqlite3_bind_int64(statement, Index(statement, i + 1), arguments[i]));
            Check(raw.sqlite3_bind_text(statement, Index(statement, arguments.Length + 1), text));
            if (raw.sqlite3_step(statement) is var result && result != raw.SQLITE_DONE)
                Check(result);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    /// <summary>The first column of every row.</summary>
    public List<T> Query<T>(string sql, params object[] arguments)
    {
        var command = Command(sql, arguments);
        try
        {
            using var rows = command.ExecuteReader();
            var values = new List<T>();
            while (rows.Read())
                values.Add(rows.GetFieldValue<T>(0));
            return values;
        }
        finally
        {
            Release(command);
        }
    }

    public T? Find<T>(string sql, params object[] arguments) => Query<T>(sql, arguments).FirstOrDefault();

    /// <summary>Abandons the open transaction, if there is one.</summary>
    public void RollBack()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Execute("ROLLBACK");
    }

    /// <summary>Copies what the log holds into the file, and says how many bytes of the log are in use.</summary>
    /// <remarks><see cref="LogCopy.Passive"/> copies as far as no reader still needs the log, and neither waits for nor
    /// holds up anyone. The others copy all of it, waiting for the readers that still read from the log, and hold up
    /// the writer meanwhile: <see cref="LogCopy.Restart"/> has the next commit write the log from its start again,
    /// and <see cref="LogCopy.Truncate"/> cuts its file back to nothing as well. If the readers take too long, the log
    /// is left as it is.</remarks>
    public long Checkpoint(LogCopy copy)
    {
        var command = Command($"PRAGMA wal_checkpoint({copy.ToString().ToUpperInvariant()})", []);
        try
        {
            // Whether it was held up, the pages in the log, and those of them copied into the file.
            using var row = command.ExecuteReader();
            return row.Read() ? row.GetInt64(1) * (PageBytes + LogFrameHeaderBytes) : 0;
        }
        finally
        {
            Release(command);
        }
    }

    /// <summary>Hands back to the disk up to so many of the pages that deletions have freed at the end of the file,
    /// moving the pages in use that lie behind them; a few are kept for the next writes.</summary>
    public void Compact(int pages)
    {
        if (Find<long>("PRAGMA freelist_count") <= KeptFreePages)
            return;
        Execute("BEGIN IMMEDIATE");
        try
        {
            // It frees a page at each step, which the driver takes as a row of its answer.
            var command = Command($"PRAGMA incremental_vacuum({pages})", []);
            try
            {
                using var rows = command.ExecuteReader();
                while (rows.Read()) { }
            }
            finally
            {
                Release(command);
            }
            Execute("COMMIT");
        }
        catch
        {
            RollBack();
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
            command.Dispose();
        foreach (var statement in statements.Values)
            statement.Dispose();
        connection.Dispose();
        ownership?.Dispose();
    }

    /// <summary>Holds a lock file beside the database for as long as the server has it open.</summary>
    private static FileStream Own(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        try
        {
            return new FileStream(full + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new LockedException(error);
        }
    }

    private void Prepare(string path)
    {
        OpenConnection();
        if (Find<string>("PRAGMA quick_check") != "ok")
            throw new InvalidDataException("It is damaged.");
        var isFile = path != ServerSettings.InMemory;
        // Taken at once by a new file; a file of an earlier version is rewritten once to take it.
        if (isFile && Find<long>("PRAGMA page_count") == 0)
            Execute($"PRAGMA auto_vacuum = {IncrementalVacuum}");
        Schema.Migrate(this);
        if (isFile && Find<long>("PRAGMA auto_vacuum") != IncrementalVacuum)
            Execute($"PRAGMA auto_vacuum = {IncrementalVacuum}; VACUUM");
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        if (!isFile)
            return;
        Execute("PRAGMA wal_autocheckpoint = 0");
        // A log left by a server that was stopped short is copied in now, before anyone reads.
        Checkpoint(LogCopy.Truncate);
    }

    /// <summary>Opens the connection, on which a lock that another connection holds for a moment, such as the log's
    /// copier or a reader, is waited for by SQLite itself, in steps of a few milliseconds. Left to the driver, which
    /// tries again only every 150 ms, a commit that met one waited that long or a multiple of it, up to a second.</summary>
    private void OpenConnection()
    {
        connection.Open();
        Check(raw.sqlite3_busy_timeout(connection.Handle, LockWaitSeconds * 1000));
    }

    private static int Index(sqlite3_stmt statement, int argument) =>
        raw.sqlite3_bind_parameter_index(statement, $"${argument}") is > 0 and var index
            ? index
            : throw new ArgumentException($"The statement names no ${argument}.");

    private void Check(int result) => SqliteException.ThrowExceptionForRC(result, connection.Handle);

    /// <summary>The command of a statement, kept prepared for the next time: every request runs the same few.</summary>
    private SqliteCommand Command(string sql, object[] arguments)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            if (commands.Count < MaxKeptCommands)
                commands[sql] = command;
        }
        command.Parameters.Clear();
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command;
    }

    private void Release(SqliteCommand command)
    {
        if (!commands.ContainsKey(command.CommandText))
            command.Dispose();
    }

    private sealed class LockedException(IOException error) : IOException(error.Message, error);
}
