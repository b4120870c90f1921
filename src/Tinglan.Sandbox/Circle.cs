/*
 * Writes posts, likes and comments to the database and leaves notices for the members they
 * concern. Like and Comment find the post's author and hand over to Tell, which skips members
 * acting on their own content. Publish inserts the post before it checks the copies, so it relies
 * on a surrounding transaction to undo a refused post.
 */
namespace Tinglan.Sandbox;

/// <summary>What members do in the social circle, and the notices that come of it.</summary>
static class Circle
{
    const int Liked = 1;
    const int Commented = 2;
    const int Replied = 3;

    public static int Publish(Store db, int memberId, string content, IReadOnlyList<string?> certificates)
    {
        Refusal.Unless(content.Length is > 0 and <= 500, "内容需为 1 至 500 个字");
        Refusal.Unless(certificates.Count is > 0 and <= 9, "请选择 1 至 9 件藏品");
        var postId = db.Insert(
            "INSERT INTO posts VALUES (NULL, @memberId, @content, now())",
            new { memberId, content }
        );
        foreach (var certificate in certificates.Distinct())
        {
            // The ownership check and the insert are one statement: a copy that is unknown, null
            // or owned by someone else selects no row, so the count is 0. Distinct lets a
            // certificate that is named twice count once.
            var added = db.Run(
                "INSERT INTO postCopies SELECT @postId, certificateId FROM copies WHERE certificateId = @certificate AND ownerId = @memberId",
                new
                {
                    postId,
                    certificate,
                    memberId,
                }
            );
            Refusal.Unless(added == 1, "只能发布自己的藏品");
        }
        return postId;
    }

    public static void Like(Store db, int memberId, int postId)
    {
        // A like that is already recorded is ignored and changes no row, so repeating it sends no
        // second notice.
        if (db.Run("INSERT OR IGNORE INTO praises VALUES (@postId, @memberId)", new { postId, memberId }) == 1)
            Tell(db, AuthorOf(db, postId), memberId, postId, Liked, "");
    }

    public static int Comment(Store db, int memberId, int postId, string content, int? parentId = null)
    {
        Refusal.Unless(content.Trim().Length is > 0 and <= 200, "评论需为 1 至 200 个字");
        var values = new
        {
            postId,
            memberId,
            parentId,
            content,
        };
        var answered = db.Value<int?>(
            "SELECT memberId FROM comments WHERE id = @parentId AND postId = @postId",
            values
        );
        // A null in answered means either that no parent was named or that the parent is not under
        // this post; only the latter is refused.
        Refusal.Unless(parentId is null || answered is not null, "该评论已被删除");
        // OfType drops the null of a plain comment, and Distinct gives one notice to an author
        // whose own comment is answered. The type follows the comment, so the post's author also
        // gets Replied for a reply to somebody else.
        foreach (var receiver in new[] { AuthorOf(db, postId), answered }.OfType<int>().Distinct())
            Tell(db, receiver, memberId, postId, parentId is null ? Commented : Replied, content);
        return db.Insert("INSERT INTO comments VALUES (NULL, @postId, @memberId, @parentId, @content, now())", values);
    }

    static int AuthorOf(Store db, int postId) =>
        db.Value<int>("SELECT memberId FROM posts WHERE id = @postId", new { postId });

    static void Tell(Store db, int receiver, int memberId, int postId, int type, string content)
    {
        if (receiver != memberId)
            db.Run(
                "INSERT INTO circleNotices VALUES (NULL, @receiver, @memberId, @postId, @type, @content, now())",
                new
                {
                    receiver,
                    memberId,
                    postId,
                    type,
                    content,
                }
            );
    }
}
