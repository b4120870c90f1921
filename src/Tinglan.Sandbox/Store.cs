using Dapper;
using Microsoft.Data.Sqlite;

namespace Tinglan.Sandbox;

/// <summary>
/// The sandbox's database. Its SQL knows two functions of its own: <c>now()</c> on the sandbox's clock, and
/// <c>art(kind, id)</c> for a picture's address, which is not stored because the port may change.
/// </summary>
sealed class Store : IDisposable
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    readonly SqliteConnection connection;
    readonly TimeProvider time;
    readonly Lock gate = new();
    TimeSpan backdated;

    public Store(string path, TimeProvider time)
    {
        this.time = time;
        connection = new(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                ForeignKeys = true,
            }.ToString()
        );
        connection.CreateFunction("now", () => Now.ToString(TimeFormat));
        connection.CreateFunction("art", (string kind, string? id) => id is null ? "" : Art(kind, id));
        try
        {
            Open();
        }
        catch (SqliteException error) when (error.SqliteErrorCode is 11 or 26)
        {
            connection.Close();
            File.Move(path, path + ".damaged", overwrite: true);
            File.Delete(path + "-wal");
            Console.WriteLine($"The sandbox's database was damaged and has been set aside as {path}.damaged");
            Open();
        }
    }

    public string BaseAddress { get; set; } = "";

    public DateTime Now => time.GetLocalNow().DateTime - backdated;

    public string Art(string kind, object id) =>
        $"{BaseAddress}/art/{kind}/{id}.{kind switch { "label" => "png", "video" => "mp4", _ => "jpg" }}";

    /// <summary>Runs work alone and as one transaction, which an exception rolls back.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Lets seed data be made by the service's own operations, as if they had run that long ago.</summary>
    public void Ago(TimeSpan age, Action work)
    {
        backdated = age;
        work();
        backdated = default;
    }

    public int Run(string sql, object? values = null) => connection.Execute(sql, values);

    public int Insert(string sql, object? values = null) => Value<int>(sql + "; SELECT last_insert_rowid()", values);

    public T Value<T>(string sql, object? values = null) => connection.ExecuteScalar<T>(sql, values)!;

    public bool Any(string sql, object? values = null) => Value<bool>($"SELECT EXISTS ({sql})", values);

    public List<T> List<T>(string sql, object? values = null) => connection.Query<T>(sql, values).AsList();

    /// <summary>Rows by column name, which go into a reply as they are.</summary>
    public List<Row> Rows(string sql, object? values = null) =>
        [.. connection.Query(sql, values).Select(row => new Row((IDictionary<string, object?>)row))];

    public Row? Row(string sql, object? values = null) => Rows(sql, values).FirstOrDefault();

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    void Open()
    {
        connection.Open();
        Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        if (Any("SELECT 1 FROM sqlite_master"))
            return;
        using var schema = new StreamReader(typeof(Store).Assembly.GetManifestResourceStream("Schema.sql")!);
        Transact(() =>
        {
            Run(schema.ReadToEnd());
            World.Seed(this);
            return true;
        });
    }
}

sealed class Row(IDictionary<string, object?> columns) : Dictionary<string, object?>(columns)
{
    public int Int(string column) => Convert.ToInt32(this[column]);

    public string Text(string column) => this[column]?.ToString() ?? "";
}
