/*
 * Stores notices and lets members list them and mark them read. Other endpoints call Notices.Send
 * within their own transaction, so a notice disappears again if the call is refused. The handlers
 * filter by the caller's id as receiver, which keeps members to their own notices.
 */
using System.Text.Json;

namespace Tinglan.Sandbox;

/// <summary>
/// Stored by number in msgFlag, counted from 0 in the order below. Inserting or moving a member
/// would change the meaning of rows already written.
/// </summary>
enum NoticeKind
{
    Presale,
    Purchase,
    GiftSent,
    FriendRequest,
    Comment,
    Like,
    System,
    Advert,
    Activity,
    Airdrop,
    Lottery,
    Synthesis,
    Invitation,
    GiftReceived,
    BlindBox,
}

static class Notices
{
    /// <param name="leadsTo">The keys by which the app finds the page that the notice is about.</param>
    public static void Send(
        Store db,
        int receiver,
        NoticeKind kind,
        string text,
        object? leadsTo = null,
        int? senderId = null
    ) =>
        db.Run(
            """
            INSERT INTO notices (receiver, senderId, msgFlag, msg, paramJson, createTime)
            VALUES (@receiver, @senderId, @kind, @text, @paramJson, now())
            """,
            new
            {
                receiver,
                senderId,
                kind,
                text,
                paramJson = leadsTo is null ? "" : JsonSerializer.Serialize(leadsTo),
            }
        );

    public static bool HasUnread(Store db, int receiver) =>
        db.Any("SELECT 1 FROM notices WHERE receiver = @receiver AND unread", new { receiver });
}

static class NoticeEndpoints
{
    public static void Map(RestApi api)
    {
        // Used alone it marks all of the caller's notices; doRead narrows it to one by appending a
        // condition. A count other than 1 there means that the caller has no such notice. Reading
        // one twice succeeds, because SQLite counts matched rows, changed or not.
        const string MarkRead = "UPDATE notices SET unread = 0 WHERE receiver = @Me";
        api.Get("/mall-app/cmsMsgInfo/getMsgListByUser", List);
        api.Post("/mall-app/cmsMsg/batchRead", call => call.Db.Run(MarkRead, new { call.Me }));
        api.Get(
            "/mall-app/cmsMsg/doRead/{id}",
            call =>
                Refusal.Unless(
                    call.Db.Run(MarkRead + " AND id = @id", new { call.Me, id = call.Int("id") }) == 1,
                    "消息不存在"
                )
        );
    }

    static object List(Call call)
    {
        var page = call.Page(
            "SELECT * FROM notices WHERE receiver = @Me ORDER BY createTime DESC, id DESC",
            new { call.Me }
        );
        foreach (var notice in page.list)
        {
            // The flag moves from the row into the nested cmsMsg as signFlag, so 1 there means
            // unread. Rows are altered in place, so the same page object can be returned.
            notice.Remove("unread", out var signFlag);
            notice["cmsMsg"] = new
            {
                id = notice["id"],
                memberId = notice["receiver"],
                msgInfoId = new { id = notice["id"] },
                createTime = notice["createTime"],
                signFlag,
            };
        }
        return page;
    }
}
