/*
 * Serves the friend list, member search, friend requests and the block list. Ask stores a request
 * as a FriendRequest notice to the other member. Answer checks that this notice is still open,
 * rewrites it as a System notice and, on consent, calls Befriend and notifies the sender. A
 * friendship is a pair of rows, one in each direction, so AreFriends and List look at one side.
 * Checks fail by throwing Refusal, which also undoes the call's earlier writes.
 */
namespace Tinglan.Sandbox;

/// <summary>Friends and blocks. An open friend request is simply its notice.</summary>
static class FriendEndpoints
{
    /// <summary>
    /// A table name with its first condition, so a query puts this after FROM and goes on with AND.
    /// The enum's number (3) is compared with the stored msgFlag.
    /// </summary>
    static readonly string OpenRequest = $"notices WHERE msgFlag = {(int)NoticeKind.FriendRequest}";

    public static void Map(RestApi api)
    {
        var friends = api.Under("/mall-app/userFriend");
        friends.Get("/fridendList", List);
        friends.Get("/findFriendByCondition", Search);
        friends.Get("/addUserFriend", call => Ask(call.Db, call.Me, call.Int("friendId")));
        friends.Get("/responseAddUserFriend", Answer);

        var blocks = api.Under("/mall-app/umsBlacklist");
        blocks.Post("/insertBlackInfo", Block);
        blocks.Get("/getUserBlackList", Blocked);
        blocks.Get("/deleteBlackInfo", Unblock);
    }

    public static bool AreFriends(Store db, int a, int b) =>
        db.Any("SELECT 1 FROM friends WHERE memberId = @a AND friendId = @b", new { a, b });

    /// <summary>
    /// One statement writes both directions, so neither member can have the other as a friend
    /// one-sidedly. OR IGNORE skips a row that breaks a uniqueness constraint instead of failing
    /// the call.
    /// </summary>
    public static void Befriend(Store db, int a, int b) =>
        db.Run("INSERT OR IGNORE INTO friends VALUES (@a, @b), (@b, @a)", new { a, b });

    /// <summary>
    /// Doubles as the existence check: Ask and Block call it and drop the name, relying on the
    /// refusal for an unknown id.
    /// </summary>
    public static string NameOf(Store db, int id) =>
        db.Value<string?>("SELECT nickname FROM members WHERE id = @id", new { id }) ?? throw new Refusal("用户不存在");

    public static Bare Ask(Store db, int me, int other)
    {
        NameOf(db, other);
        Refusal.Unless(me != other, "不能添加自己为炫友");
        Refusal.Unless(!AreFriends(db, me, other), "你们已经是炫友了");
        // Looks for an open request in the same direction. An answered one has become a System
        // notice (6), so it doesn't stop a new request after a refusal.
        Refusal.Unless(
            !db.Any($"SELECT 1 FROM {OpenRequest} AND senderId = @me AND receiver = @other", new { me, other }),
            "已发送过申请，请等待对方处理"
        );
        Notices.Send(db, other, NoticeKind.FriendRequest, $"{NameOf(db, me)} 请求添加你为炫友", senderId: me);
        return RestApi.Envelope(200, "炫友申请已发送");
    }

    static object List(Call call) =>
        call.Page(
            """
            SELECT p.*, (SELECT count(*) FROM copies WHERE ownerId = p.id) AS productCount
            FROM friends JOIN people p ON p.id = friendId WHERE memberId = @Me ORDER BY p.id
            """,
            new { call.Me }
        );

    /// <summary>
    /// A nickname matches on any part of it, case included, while a user name or phone number must
    /// match in full.
    /// </summary>
    static object Search(Call call) =>
        call.Page(
            """
            SELECT p.* FROM people p JOIN members m USING (id)
            WHERE id != @Me AND (instr(p.nickName, @text) OR userName = @text OR phone = @text) ORDER BY id
            """,
            new { call.Me, text = call["condition"].Trim() }
        );

    // An answered request turns into a plain notice, so that it cannot be answered twice.
    static void Answer(Call call)
    {
        // The app sends 0 for consent; another number counts as a refusal.
        var (db, me, other, agreed) = (call.Db, call.Me, call.Int("friendId"), call.Int("agreeOrNot") == 0);
        var values = new
        {
            me,
            other,
            id = call.Int("id"),
            kind = NoticeKind.System,
            text = $"你已{(agreed ? "同意" : "拒绝")} {NameOf(db, other)} 的炫友申请。",
        };
        // Id, sender and receiver must all fit, so members can answer just those requests that
        // were addressed to them by the member they name.
        Refusal.Unless(
            db.Any($"SELECT 1 FROM {OpenRequest} AND id = @id AND senderId = @other AND receiver = @me", values),
            "该申请已处理"
        );
        db.Run("UPDATE notices SET msgFlag = @kind, msg = @text WHERE id = @id", values);
        if (!agreed)
            return;
        Befriend(db, me, other);
        Notices.Send(db, other, NoticeKind.System, $"{NameOf(db, me)} 已同意你的炫友申请。");
    }

    static void Block(Call call)
    {
        var values = new { call.Me, other = call.Int("memberId") };
        NameOf(call.Db, values.other);
        Refusal.Unless(values.Me != values.other, "不能屏蔽自己");
        call.Db.Run("INSERT OR IGNORE INTO blocks VALUES (@Me, @other)", values);
    }

    static object Blocked(Call call) =>
        call.Db.Rows(
            """
            SELECT id, userName AS username, nickName AS nickname, icon
            FROM blocks JOIN people ON id = blockedId WHERE memberId = @Me
            """,
            new { call.Me }
        );

    /// <summary>
    /// The row count is ignored, so lifting a block that doesn't exist succeeds too.
    /// </summary>
    static void Unblock(Call call) =>
        call.Db.Run(
            "DELETE FROM blocks WHERE memberId = @Me AND blockedId = @other",
            new { call.Me, other = call.Int("memberId") }
        );
}
