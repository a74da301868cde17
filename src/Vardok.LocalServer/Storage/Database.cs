using Microsoft.Data.Sqlite;

namespace Vardok.LocalServer;

/// <summary>The SQLite file, held by this server alone; statements name their arguments $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const int Busy = 5;
    private const int LockWaitSeconds = 1;

    private readonly SqliteConnection connection;

    private Database(string path) =>
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                DefaultTimeout = LockWaitSeconds,
            }.ToString()
        );

    /// <summary>How many rows have been written since the file was opened.</summary>
    public long ChangeCount => Find<long>("SELECT total_changes()");

    public static Database Open(string path)
    {
        var database = new Database(path);
        try
        {
            database.Prepare(path);
            return database;
        }
        catch (Exception error)
            when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            database.Dispose();
            var problem = error is SqliteException { SqliteErrorCode: Busy }
                ? "It is locked; is the game already running?"
                : error.Message;
            throw new ServerStartException(
                $"The saved game {path} cannot be opened and was left as it is. {problem}",
                error
            );
        }
    }

    public void Execute(string sql, params object[] arguments)
    {
        using var command = Command(sql, arguments);
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of every row.</summary>
    public List<T> Query<T>(string sql, params object[] arguments)
    {
        using var command = Command(sql, arguments);
        using var rows = command.ExecuteReader();
        var values = new List<T>();
        while (rows.Read())
            values.Add(rows.GetFieldValue<T>(0));
        return values;
    }

    public T? Find<T>(string sql, params object[] arguments) => Query<T>(sql, arguments).FirstOrDefault();

    /// <summary>Abandons the open transaction, if there is one.</summary>
    public void RollBack()
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Execute("ROLLBACK");
    }

    public void Dispose() => connection.Dispose();

    private void Prepare(string path)
    {
        if (path != ServerSettings.InMemory)
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        connection.Open();
        Execute("PRAGMA locking_mode = EXCLUSIVE");
        if (Find<string>("PRAGMA quick_check") != "ok")
            throw new InvalidDataException("It is damaged.");
        Schema.Migrate(this);
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
    }

    private SqliteCommand Command(string sql, object[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        return command;
    }
}
