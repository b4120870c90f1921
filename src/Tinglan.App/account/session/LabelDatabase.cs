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
    const int NotADatabase = 26;

    const string Schema = """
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
        CREATE INDEX IF NOT EXISTS AllUserLabelInfo_userId ON AllUserLabelInfo (userId);
        """;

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

    /// <param name="emptied">Called whenever the table had to be begun anew, before any row is stored in it.</param>
    public LabelDatabase(string path, Action emptied)
    {
        (this.path, this.emptied) = (path, emptied);
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        Attempt(Open);
    }

    public List<string> NickNames(IReadOnlyList<string> userIds) => Select("nickName", userIds);

    public List<string> LabelStyles(string userId) => Select("labelStyle", [userId]);

    public List<string> Icons(string userId) => Select("icon", [userId]);

    /// <summary>Updates or inserts every row, all or none.</summary>
    public void Store(IEnumerable<AllUserLabelInfo> rows)
    {
        if (!Attempt(() => Upsert(rows)))
            throw new RoutineFailure("The label cache could not be written.");
    }

    public void Reset() => Attempt(() => connection.Execute("DROP TABLE IF EXISTS AllUserLabelInfo;" + Schema));

    public void Dispose() => connection.Dispose();

    void Open()
    {
        connection.Open();
        if (connection.ExecuteScalar<int>("SELECT count(*) FROM sqlite_master WHERE name = 'AllUserLabelInfo'") == 0)
            emptied();
        connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;" + Schema);
    }

    List<string> Select(string column, IReadOnlyList<string> userIds)
    {
        List<string> found = [];
        var sql = $"SELECT T.{column} FROM AllUserLabelInfo T WHERE T.userId IN @userIds";
        Attempt(() => found = connection.Query<string>(sql, new { userIds }).AsList());
        return found;
    }

    void Upsert(IEnumerable<AllUserLabelInfo> rows)
    {
        using var transaction = connection.BeginTransaction();
        using var update = Prepare(Update, 8);
        using var insert = Prepare(Insert, 9);
        // A full sync into an empty table is the usual large one. There, a user not met before in this sync has no
        // row to update, so looking for one would only double the work.
        HashSet<int>? fresh = connection.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM AllUserLabelInfo)")
            ? null
            : [];
        foreach (var row in rows)
        {
            object?[] values =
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
            if (fresh?.Add(row.userId) == true || Execute(update, values) == 0)
                Execute(insert, values);
        }
        transaction.Commit();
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

    bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (SqliteException error)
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
