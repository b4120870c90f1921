/*
 * Serves the HTML pages and takes in two forms, feedback and a delivery address. Each page request
 * goes through Serve, which runs the page function in one store transaction; the function may look
 * up the member with Visitor, and builds its HTML from embedded pieces with Fill, which encodes
 * values, and Document, which sets the result into the layout. The forms arrive through RestApi
 * instead, and SaveFeedback and SaveAddress refuse a visitor without a session before they check
 * or store anything.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Tinglan.Sandbox;

/// <summary>The service's web pages. They know the member by the session token in the query value "tid".</summary>
static partial class WebSite
{
    static readonly Dictionary<string, string> Agreements = new()
    {
        ["1"] = "privacy",
        ["2"] = "about",
        ["3"] = "terms",
        ["6"] = "cancellation",
    };

    public static void Map(IEndpointRouteBuilder routes, RestApi api, Store db)
    {
        Serve("/", call => call["callback"] == "" ? Activities(call) : Callback(call));
        Serve("/login", Callback);
        Serve(
            "/agreement",
            call => Agreements.TryGetValue(call["type"], out var name) ? Html(name) : Results.NotFound()
        );
        Serve("/customerService", _ => Html("service"));
        Serve("/download", _ => Html("download"));
        Serve("/feedback", call => Visitor(call) is null ? Html("signed-out") : Html("feedback"));
        Serve("/harvestAddress", Address);
        api.Post("/feedback", SaveFeedback);
        api.Post("/harvestAddress", SaveAddress);

        void Serve(string path, Func<Call, IResult> page) =>
            routes.MapGet(
                path,
                http =>
                {
                    // The token is in the address, which must not travel on or be kept.
                    http.Response.Headers["Referrer-Policy"] = "no-referrer";
                    http.Response.Headers.CacheControl = "no-store";
                    // The page is built whole inside the transaction but sent after it, so a slow
                    // client doesn't hold the store's lock.
                    return db.Transact(() => page(new Call(http.Request, db, ""))).ExecuteAsync(http);
                }
            );
    }

    /// <summary>
    /// Null without a known token of the Session kind; a temporary token doesn't count.
    /// </summary>
    static int? Visitor(Call call) => Sessions.MemberOf(call.Db, call["tid"], TokenKind.Session);

    /// <summary>
    /// Follows only these two exact paths, so the query can't redirect to another site. The token
    /// is escaped and passed on, as the target page needs it to know the member.
    /// </summary>
    static IResult Callback(Call call) =>
        call["callback"] is "/feedback" or "/harvestAddress"
            ? Results.Redirect($"{call["callback"]}?tid={Uri.EscapeDataString(call["tid"])}")
            : Results.NotFound();

    static IResult Activities(Call call)
    {
        // Without a session the id is null, and a comparison with NULL matches no row, so member
        // is null and the general greeting is shown.
        var member = call.Db.Row(
            """
            SELECT nickname, (SELECT count(*) FROM members WHERE recommendCode = me.inviteCode) AS invited
            FROM members me WHERE id = @id
            """,
            new { id = Visitor(call) }
        );
        var greeting = member is null
            ? "登录后即可参与活动，查看你的邀请进度。"
            : $"{member["nickname"]}，你已邀请 {member["invited"]} 位好友。";
        var cards = call.Db.Rows("SELECT id, name, note FROM banners").Select(banner => Fill("activity", banner));
        return Document(Fill("activities", new() { ["greeting"] = greeting }) + string.Concat(cards));
    }

    /// <summary>
    /// A member with no stored address gets the same page with empty fields, as Fill turns a
    /// missing value into empty text.
    /// </summary>
    static IResult Address(Call call) =>
        Visitor(call) is { } id
            ? Html("address", call.Db.Row("SELECT * FROM addresses WHERE memberId = @id", new { id }))
            : Html("signed-out");

    static void SaveFeedback(Call call)
    {
        var (member, content) = (Visitor(call) ?? throw Sessions.Expired(), call["content"].Trim());
        Refusal.Unless(content.Length is > 0 and <= 500, "请填写 500 字以内的意见");
        call.Db.Run("INSERT INTO feedback VALUES (NULL, @member, @content, now())", new { member, content });
    }

    static void SaveAddress(Call call)
    {
        var member = Visitor(call) ?? throw Sessions.Expired();
        // The phone isn't trimmed, so a space in it is refused, whereas a name or address of
        // spaces alone becomes empty and fails its length check.
        var (name, phone, address) = (call["name"].Trim(), call["phone"], call["address"].Trim());
        Refusal.Unless(name.Length is > 0 and <= 20, "请填写收货人");
        Refusal.Unless(phone is ['1', ..] && phone.Length == 11 && phone.All(char.IsAsciiDigit), "请填写正确的手机号");
        Refusal.Unless(address.Length is > 0 and <= 200, "请填写详细地址");
        call.Db.Run(
            "REPLACE INTO addresses VALUES (@member, @name, @phone, @address)",
            new
            {
                member,
                name,
                phone,
                address,
            }
        );
    }

    static IResult Html(string name, Row? values = null) => Document(Fill(name, values));

    /// <summary>
    /// The body goes in unencoded, so values in it must already have been through Fill.
    /// </summary>
    static IResult Document(string body) =>
        Results.Content(Read("layout").Replace("{{body}}", body), "text/html; charset=utf-8");

    /// <summary>The piece of HTML with each <c>{{key}}</c> replaced by its value, as text.</summary>
    static string Fill(string name, Dictionary<string, object?>? values) =>
        Gap().Replace(Read(name), gap => WebUtility.HtmlEncode($"{values?.GetValueOrDefault(gap.Groups[1].Value)}"));

    static string Read(string name)
    {
        using var file = new StreamReader(typeof(WebSite).Assembly.GetManifestResourceStream($"Pages/{name}.html")!);
        return file.ReadToEnd();
    }

    [GeneratedRegex(@"\{\{(\w+)\}\}")]
    private static partial Regex Gap();
}
