using System.Text.Json;
using Dapper;

namespace Tinglan.Sandbox;

/// <summary>One request, with its query, form and path values under one roof.</summary>
sealed class Call(HttpRequest request, Store store, string json)
{
    public Store Db => store;

    /// <summary>The member whose session token the call carries.</summary>
    public int Me => Viewer(TokenKind.Session) ?? throw Sessions.Expired();

    /// <summary>The member whose temporary token the call carries.</summary>
    public int MeByTempToken => Viewer(TokenKind.Temporary) ?? throw Sessions.Expired();

    public string this[string key] =>
        request.RouteValues[key] as string
        ?? (request.HasFormContentType ? request.Form[key] : request.Query[key]).ToString();

    public static async Task<Call> Read(HttpRequest request, Store store)
    {
        if (request.HasFormContentType)
            await request.ReadFormAsync();
        using var body = new StreamReader(request.Body);
        return new Call(request, store, await body.ReadToEndAsync());
    }

    public int Int(string key) => int.TryParse(this[key], out var value) ? value : throw new Refusal("请求参数有误");

    /// <summary>A member id that the call names and that must be the caller's own.</summary>
    public int Self(string key) => Me == Int(key) ? Me : throw new Refusal("无权进行此操作");

    public T Body<T>() => JsonSerializer.Deserialize<T>(json, JsonSerializerOptions.Web) ?? throw new JsonException();

    /// <summary>For what anyone may see: null without a token, but still a refusal with a bad one.</summary>
    public int? Viewer(TokenKind kind) =>
        request.Headers.Authorization.ToString() is { Length: > 0 } token
            ? Sessions.MemberOf(store, token, kind) ?? throw Sessions.Expired()
            : null;

    /// <summary>The page of a query that "pageSize" and "pageNum" ask for; the pages count from 1.</summary>
    public Page Page(string sql, object? values = null)
    {
        var (size, number) = (Math.Clamp(Int("pageSize"), 1, 100), Math.Max(1, Int("pageNum")));
        var total = store.Value<int>($"SELECT count(*) FROM ({sql})", values);
        var window = new DynamicParameters(values);
        window.AddDynamicParams(new { size, skipped = (number - 1L) * size });
        return new(
            number,
            size,
            (total + size - 1) / size,
            total,
            store.Rows(sql + " LIMIT @size OFFSET @skipped", window)
        );
    }
}

sealed record Page(int pageNum, int pageSize, int totalPage, int total, List<Row> list);
