using Dapper;
using Microsoft.Data.Sqlite;

namespace Tinglan.App;

/// <summary>One user of the service, as the label cache holds it.</summary>
sealed class AllUserLabelInfo
{
    public int AllUserLabelInfoID { get; set; }
    public string? icon { get; set; }
    public int id { get; set; }
    public int userId { get; set; }
    public string? labelStyle { get; set; }
    public string? labelName { get; set; }
    public string? createTime { get; set; }
    public string? updateTime { get; set; }
    public string? nickName { get; set; }
    public string? userName { get; set; }
}

/// <summary>The SQLite table of the label cache. It is only a cache: a damaged file is set aside and begun anew.</summary>
sealed class LabelDatabase : IDisposable
{
    const int Corrupt = 11;
    const int CacheKiB = 2000;
    const int FillCacheKiB = 64 << 10;
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const int NotADatabase = 26;

    const string Schema =
        """
            CREATE TABLE IF NOT EXISTS AllUserLabelInfo (
                AllUserLabelInfoID INTEGER PRIMARY KEY AUTOINCREMENT,
                icon TEXT NOT NULL DEFAULT '',
                id INTEGER DEFAULT 0,
                userId INTEGER DEFAULT 0,
                labelStyle TEXT NOT NULL DEFAULT '',
                labelName TEXT NOT NULL DEFAULT '',
                createTime TEXT NOT NULL DEFAULT '',
                updateTime TEXT NOT NULL DEFAULT '',
                nickName TEXT NOT NULL DEFAULT '',
                userName TEXT NOT NULL DEFAULT ''
            );
            """ + Index;

    const string Index = "CREATE INDEX IF NOT EXISTS AllUserLabelInfo_userId ON AllUserLabelInfo (userId);";

    const string Update = """
        UPDATE AllUserLabelInfo
        SET icon = ?1, labelStyle = ?2, labelName = ?3, createTime = ?4, nickName = ?5, userName = ?6, updateTime = ?7
        WHERE userId = ?8
        """;

    const string Insert = """
        INSERT INTO AllUserLabelInfo (icon, labelStyle, labelName, createTime, nickName, userName, updateTime, userId, id)
        VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9)
        """;

    readonly string path;
    readonly Action emptied;
    readonly SqliteConnection connection;
    bool unusable;
    Task checkpoint = Task.CompletedTask;

    /// <param name="emptied">Called whenever the table had to be begun anew, before any row is stored in it.</param>
    public LabelDatabase(string path, Action emptied)
    {
        (this.path, this.emptied) = (path, emptied);
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Attempt(Open, rethrow: true);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Without it the circle shows users without their names and pictures, which is better than not at all.
            unusable = true;
            connection.Close();
            var reason = Directory.Exists(path) ? "it is a folder" : error.Message;
            Log.Error($"The label cache {path} cannot be used ({reason}); the app goes on without it.");
        }
    }

    public List<string> NickNames(IReadOnlyList<string> userIds) => Select("nickName", userIds);

    public List<string> LabelStyles(string userId) => Select("labelStyle", [userId]);

    public List<string> Icons(string userId) => Select("icon", [userId]);

    /// <summary>Updates or inserts every row, all or none. False when there is no cache to store them in.</summary>
    public bool Store(IEnumerable<AllUserLabelInfo> rows)
    {
        if (unusable)
            return false;
        if (!Attempt(() => Upsert(rows)))
            throw new RoutineFailure("The label cache could not be written.");
        Checkpoint();
        return true;
    }

    public void Reset()
    {
        if (!unusable)
            Attempt(() => connection.Execute("DROP TABLE IF EXISTS AllUserLabelInfo;" + Schema));
    }

    public void Dispose()
    {
        checkpoint.Wait();
        connection.Dispose();
    }

    void Open()
    {
        MakePrivate();
        connection.Open();
        if (connection.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master WHERE name = 'AllUserLabelInfo'") == 0)
            emptied();
        // The rows are copied from the log into the database off the main thread, after each sync.
        connection.Execute(
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;" + Schema
        );
    }

    List<string> Select(string column, IReadOnlyList<string> userIds)
    {
        List<string> found = [];
        if (unusable)
            return found;
        var sql = $"SELECT T.{column} FROM AllUserLabelInfo T WHERE T.userId IN @userIds";
        Attempt(() => found = connection.Query<string>(sql, new { userIds }).AsList());
        return found;
    }

    void Upsert(IEnumerable<AllUserLabelInfo> rows)
    {
        var filling = !connection.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM AllUserLabelInfo)");
        // Pages that do not fit the cache are written out before the end and read back: a full sync of many users
        // then took longer per user the more there were. The room is given back once the rows are stored.
        if (filling)
            connection.Execute($"PRAGMA cache_size = -{FillCacheKiB}");
        try
        {
            using var transaction = connection.BeginTransaction();
            if (filling)
                Fill(rows);
            else
                UpdateOrInsert(rows);
            transaction.Commit();
        }
        finally
        {
            if (filling)
                connection.Execute($"PRAGMA cache_size = -{CacheKiB}");
        }
    }

    // A checkpoint copies every page of the log into the database and waits for the disk, which the frame need not
    // wait for: with a log, reading and writing go on beside it. Should one fail, the next one copies its share.
    void Checkpoint()
    {
        if (!checkpoint.IsCompleted)
            return;
        var database = connection.ConnectionString;
        checkpoint = Task.Run(() =>
        {
            try
            {
                using var other = new SqliteConnection(database);
                other.Open();
                other.Execute("PRAGMA wal_checkpoint(PASSIVE)");
            }
            catch (SqliteException error)
            {
                Log.Error("Label cache: " + error.Message);
            }
        });
    }

    void UpdateOrInsert(IEnumerable<AllUserLabelInfo> rows)
    {
        using var update = Prepare(Update, 8);
        using var insert = Prepare(Insert, 9);
        foreach (var row in rows)
        {
            var values = ValuesOf(row);
            if (Execute(update, values) == 0)
                Execute(insert, values);
        }
    }

    // A full sync into an empty table is the usual large one. Its users are gathered first, a user met twice keeping
    // the later values and the first id as an update would leave them, so that every row is one insert, and the index
    // is built once over all of them, in one sort, rather than kept up to date at each.
    void Fill(IEnumerable<AllUserLabelInfo> rows)
    {
        List<object?[]> users = [];
        Dictionary<int, int> places = [];
        foreach (var row in rows)
        {
            var values = ValuesOf(row);
            if (places.TryGetValue(row.userId, out var place))
                users[place] = [.. values[..^1], users[place][^1]];
            else
            {
                places[row.userId] = users.Count;
                users.Add(values);
            }
        }
        connection.Execute("DROP INDEX IF EXISTS AllUserLabelInfo_userId");
        using (var insert = Prepare(Insert, 9))
            foreach (var values in users)
                Execute(insert, values);
        connection.Execute(Index);
    }

    // In the order of the parameters of both statements; the id is the last, which only an insert takes.
    static object?[] ValuesOf(AllUserLabelInfo row) =>
        [
            row.icon,
            row.labelStyle,
            row.labelName,
            row.createTime,
            row.nickName,
            row.userName,
            row.updateTime,
            row.userId,
            row.id,
        ];

    // The database's side files take its permissions, so a file made private before the first open keeps them all so.
    void MakePrivate()
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            if (!Path.Exists(path))
                new FileStream(
                    path,
                    new FileStreamOptions
                    {
                        Mode = FileMode.CreateNew,
                        Access = FileAccess.Write,
                        UnixCreateMode = OwnerOnly,
                    }
                ).Dispose();
            else
                // Made by an earlier run, perhaps readable by others.
                foreach (var file in new[] { path, path + "-wal", path + "-shm", path + "-journal" })
                    if (File.Exists(file) && (File.GetUnixFileMode(file) & ~OwnerOnly) != 0)
                        File.SetUnixFileMode(file, File.GetUnixFileMode(file) & OwnerOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Opening the database says what is wrong, if anything.
        }
    }

    SqliteCommand Prepare(string sql, int parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var number = 1; number <= parameters; number++)
            command.Parameters.AddWithValue($"?{number}", "");
        return command;
    }

    static int Execute(SqliteCommand command, object?[] values)
    {
        for (var i = 0; i < command.Parameters.Count; i++)
            command.Parameters[i].Value = values[i] ?? "";
        return command.ExecuteNonQuery();
    }

    /// <summary>False when the database failed, which is then logged; a damaged file is set aside and begun anew.</summary>
    bool Attempt(Action work, bool rethrow = false)
    {
        try
        {
            work();
            return true;
        }
        catch (SqliteException error) when (!rethrow || error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            Log.Error("Label cache: " + error.Message);
            if (error.SqliteErrorCode is Corrupt or NotADatabase)
                SetAside();
            return false;
        }
    }

    void SetAside()
    {
        connection.Close();
        File.Move(path, path + ".damaged", overwrite: true);
        File.Delete(path + "-wal");
        Log.Info($"The damaged file was set aside as {path}.damaged");
        Open();
    }
}
