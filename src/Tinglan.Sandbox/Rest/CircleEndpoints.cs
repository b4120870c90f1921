/*
 * Maps the routes of the social circle to queries and to the rules in Circle. Posts are read
 * through VisiblePosts, which filters by viewer, and Complete adds their copies, likes and
 * comments. Liking and commenting go through Visible first, so a post that the caller cannot see
 * is refused. Lists accept either kind of token, notices and comment deletion need the temporary
 * one, and the other routes use the session token.
 */
using System.Text.Json;

namespace Tinglan.Sandbox;

static class CircleEndpoints
{
    const string Close =
        "(p.memberId = @viewer OR p.memberId IN (SELECT friendId FROM friends WHERE memberId = @viewer))";
    /// <summary>
    /// The id settles ties between equal times, so that the order is fixed from one page to the
    /// next.
    /// </summary>
    const string NewestFirst = " ORDER BY p.createTime DESC, p.id DESC";

    const string VisiblePosts = $"""
        SELECT CAST(p.id AS TEXT) AS uid, p.memberId, nickname AS memberNickName, content, p.createTime, 1 AS showStatus
        FROM posts p JOIN members m ON m.id = p.memberId
        WHERE (NOT onlyFriendShow OR {Close}) AND p.memberId NOT IN (SELECT blockedId FROM blocks WHERE memberId = @viewer)
        """;

    /// <summary>
    /// The types 2 and 3 match Commented and Replied in Circle. It stops before WHERE, which each
    /// caller adds.
    /// </summary>
    const string Comments = """
        SELECT CAST(id AS TEXT) AS uid, memberId, CAST(parentId AS TEXT) AS parentId, content, createTime,
               iif(parentId IS NULL, 2, 3) AS commentType
        FROM comments
        """;

    public static void Map(RestApi api)
    {
        var circle = api.Under("/mall-moments/firends");
        circle.Get("/list", call => List(call, call["isFirends"] == "true" ? " AND " + Close : ""));
        circle.Get("/list/own", call => List(call, " AND p.memberId = @author", call.Int("memberId")));
        circle.Get("/getTweetById", call => Complete(call.Db, Visible(call, "friendsHomeId")));
        circle.Post("/saveTopic", Publish);
        circle.Get("/delTopic", DeletePost);
        circle.Post(
            "/savePraise",
            call => Circle.Like(call.Db, call.Self("praise_uid"), Visible(call, "id").Int("uid"))
        );
        circle.Post("/delPraise", Unlike);
        circle.Post("/saveReplay", Comment);
        circle.Get("/delReplay", DeleteComment);
        circle.Get("/messageCount", NoticeCount);
        circle.Get("/message", NoticeList);
        circle.Get("/dropMessage", DropNotices);
    }

    // First pages come with the session token and later ones with the temporary token.
    static object List(Call call, string condition, int? author = null)
    {
        var page = call.Page(
            VisiblePosts + condition + NewestFirst,
            new { viewer = call.Viewer(TokenKind.Either), author }
        );
        // Complete makes three queries for each post, so a full page of 100 posts costs 300.
        return new Bare(new { page.total, list = page.list.ConvertAll(post => Complete(call.Db, post)) });
    }

    /// <summary>
    /// A missing post, one limited to friends and one by a blocked member all end in the same
    /// refusal. The key differs because each route names the post id in its own way.
    /// </summary>
    static Row Visible(Call call, string key) =>
        call.Db.Row(
            VisiblePosts + " AND p.id = @id",
            new { viewer = call.Viewer(TokenKind.Session), id = call.Int(key) }
        ) ?? throw new Refusal("该动态已被删除");

    /// <summary>
    /// Fills in the row that it is given and returns the same one.
    /// </summary>
    static Row Complete(Store db, Row post)
    {
        var values = new { id = post.Int("uid") };
        var copies = db.Rows(
            "SELECT productId, certificateId, albumPics FROM postCopies c JOIN holdings USING (certificateId) WHERE postId = @id ORDER BY c.rowid",
            values
        );
        var likers = db.List<string>(
            "SELECT CAST(memberId AS TEXT) FROM praises WHERE postId = @id ORDER BY rowid",
            values
        );
        var comments = db.Rows(Comments + " WHERE postId = @id ORDER BY id", values);
        // The copies go out as a string of JSON inside the answer, while likes and comments are
        // real lists, or null when there are none.
        post["productAttribute"] = JsonSerializer.Serialize(copies);
        post["praise_uid_list"] = likers.Count > 0 ? likers : null;
        post["comment_msg_list"] = comments.Count > 0 ? comments : null;
        return post;
    }

    static void Publish(Call call)
    {
        var post = call.Body<NewPost>();
        Refusal.Unless(post.MemberId == call.Me, "无权进行此操作");
        // Missing content or a missing list becomes empty, and a null entry becomes a null
        // certificate; the checks in Circle.Publish then refuse them.
        Circle.Publish(
            call.Db,
            call.Me,
            post.Content ?? "",
            [.. post.CollectionVos?.Select(copy => copy?.CertificateId) ?? []]
        );
    }

    /// <summary>
    /// The owner is part of the condition, so an unknown post and somebody else's both delete 0
    /// rows and are refused alike.
    /// </summary>
    static void DeletePost(Call call) =>
        Refusal.Unless(
            call.Db.Run("DELETE FROM posts WHERE id = @id AND memberId = @Me", new { id = call.Int("id"), call.Me })
                == 1,
            "只能删除自己的动态"
        );

    /// <summary>
    /// Does not ask whether the post is visible, so a like can be withdrawn after the post was
    /// hidden. Without a like there is nothing to delete and no refusal.
    /// </summary>
    static void Unlike(Call call) =>
        call.Db.Run(
            "DELETE FROM praises WHERE postId = @id AND memberId = @me",
            new { id = call.Int("id"), me = call.Self("praise_uid") }
        );

    static object? Comment(Call call)
    {
        // A missing parentId reads as "" and means a comment on the post itself; other text that
        // is no number is refused by Int.
        int? parent = call["parentId"] == "" ? null : call.Int("parentId");
        var id = Circle.Comment(
            call.Db,
            call.Self("memberId"),
            Visible(call, "tweetId").Int("uid"),
            call["content"],
            parent
        );
        // Read back so that the answer carries the id and the time that the database assigned.
        return call.Db.Row(Comments + " WHERE id = @id", new { id });
    }

    static void DeleteComment(Call call)
    {
        var values = new
        {
            id = call.Int("replayId"),
            post = call.Int("id"),
            me = call.MeByTempToken,
        };
        Refusal.Unless(
            call.Db.Run("DELETE FROM comments WHERE id = @id AND postId = @post AND memberId = @me", values) == 1,
            "只能删除自己的评论"
        );
    }

    /// <summary>
    /// Gives one row even without notices, with a count of 0 and nulls beside it. SQLite takes a
    /// bare column next to max() from the row that holds the maximum, so userId is the member
    /// behind the newest notice.
    /// </summary>
    static object? NoticeCount(Call call) =>
        call.Db.Row(
            "SELECT memberId AS userId, count(*) AS msgCount, max(id) AS newest FROM circleNotices WHERE receiver = @me",
            new { me = call.MeByTempToken }
        );

    /// <summary>
    /// The inner query is used as a single value and so yields only its first row: the picture of
    /// the copy attached first, or null if the post has none.
    /// </summary>
    static object NoticeList(Call call) =>
        call.Db.Rows(
            """
            SELECT CAST(id AS TEXT) AS uid, memberId, content, commentType, createTime, CAST(postId AS TEXT) AS tweetId,
                   (SELECT albumPics FROM postCopies c JOIN holdings USING (certificateId)
                    WHERE c.postId = n.postId ORDER BY c.rowid) AS pics
            FROM circleNotices n WHERE receiver = @me ORDER BY createTime DESC, id DESC
            """,
            new { me = call.MeByTempToken }
        );

    static void DropNotices(Call call) =>
        call.Db.Run(
            "DELETE FROM circleNotices WHERE receiver = @me AND id IN @ids",
            new { me = call.MeByTempToken, ids = call["messageIds"].Split(',') }
        );

    /// <summary>
    /// The shape of the saveTopic body. The nullable parts may be absent from what the client
    /// sends, and Publish has to allow for that.
    /// </summary>
    sealed record NewPost(Attached?[]? CollectionVos, string? Content, int MemberId);

    sealed record Attached(string? CertificateId);
}
