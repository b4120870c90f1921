/*
 * Reads and changes the caller's own profile: real name, nickname, avatar, shown tag, referral and
 * privacy switches. Changes go through Set, which also stamps updateTime. ChangedUsers relies on
 * that stamp to send the app the members changed since its last sync. Handlers check their input
 * before calling Set, except Recommend, which leans on the transaction to undo its write.
 */
namespace Tinglan.Sandbox;

static class ProfileEndpoints
{
    /// <summary>
    /// Avatar ids run from 1 to this number. The list, the check in ChangeAvatar and the random
    /// pick for new members all use it, so raising it calls for art for the added ids.
    /// </summary>
    public const int AvatarChoices = 16;

    public static void Map(RestApi api)
    {
        var user = api.Under("/mall-app/userInfo");
        user.Get("/getUserInfo", Profile);
        user.Get("/getAllUserAndLabelInfo", ChangedUsers);
        user.Post("/realNameAuthentication", Authenticate);
        user.Get("/checkIsRealName", RealName);
        user.Post("/updateNickName", Rename);
        user.Get("/getMemberIcons", AvatarList);
        user.Get("/changeMemberIcon", ChangeAvatar);
        user.Get("/getUserTagList", Tags);
        user.Get("/updateTagIsDisplay", ShowTag);
        user.Post("/addRecommendCode", Recommend);
        user.Get("/isOpenFriendShow", call => Set(call, "vyoCircleSwitch", call.Int("showSwitch") == 1));
        api.Get("/mall-moments/firends/turnFriendsOnly", call => Set(call, "onlyFriendShow", call.Int("flag") == 1));
    }

    /// <summary>
    /// The column becomes part of the SQL text, so pass a name written in the code and never input;
    /// the value is bound as a parameter. Writing to members without this method needs its own
    /// updateTime, or ChangedUsers won't report the change.
    /// </summary>
    static void Set(Call call, string column, object? value) =>
        call.Db.Run($"UPDATE members SET {column} = @value, updateTime = now() WHERE id = @Me", new { value, call.Me });

    static object? Profile(Call call) =>
        call.Db.Row(
            """
            SELECT id, p.userName AS username, m.nickname, phone, 1 AS status, createTime, icon,
                   realName IS NOT NULL AS isRealName, vyoCircleSwitch, onlyFriendShow, inviteCode, recommendCode,
                   updateTime, identityCard
            FROM members m JOIN people p USING (id) WHERE id = @Me
            """,
            new { call.Me }
        );

    // Times are whole seconds, so the second of the last sync is sent again rather than risk missing a change in it.
    static object ChangedUsers(Call call) =>
        call.Db.Rows(
            """
            SELECT p.*, id AS userId, createTime, updateTime FROM people p JOIN members USING (id)
            WHERE updateTime >= @since ORDER BY updateTime DESC, id DESC
            """,
            new { since = call["recordTime"] }
        );

    /// <summary>
    /// Checks the form alone: a name of at least two characters and a number of 18, namely 17 ASCII
    /// digits and then a digit or X. RealName and the order check later take a non-null realName as
    /// proof of this step.
    /// </summary>
    static void Authenticate(Call call)
    {
        var (name, number) = (call["compellation"].Trim(), call["identityCar"].Trim());
        var plausible =
            number.Length == 18
            && number[..17].All(char.IsAsciiDigit)
            && number[17] is (>= '0' and <= '9') or 'X' or 'x';
        Refusal.Unless(call.Me > 0 && name.Length >= 2 && plausible, "实名信息校验未通过");
        Set(call, "realName", name);
        // Stores the first and last characters with 16 asterisks between them, which keeps the
        // length at 18. The full number isn't written here.
        Set(call, "identityCard", number[0] + new string('*', 16) + number[^1]);
    }

    static object RealName(Call call) =>
        call.Db.Row(
            "SELECT realName AS compellation, identityCard AS identityCar FROM members WHERE id = @Me AND realName NOT NULL",
            new { call.Me }
        ) ?? throw new Refusal("尚未实名认证");

    static void Rename(Call call)
    {
        // Length counts UTF-16 units, so a character outside the basic plane, such as an emoji,
        // counts as two.
        Refusal.Unless(call["nickName"].Trim().Length is > 0 and <= 16, "昵称需为 1 至 16 个字符");
        Set(call, "nickname", call["nickName"]);
    }

    static object AvatarList(Call call) =>
        Enumerable
            .Range(1, AvatarChoices)
            .Select(id => new
            {
                id,
                iconUrl = call.Db.Art("avatar", id),
                type = 0,
                status = 1,
                createTime = "2026-01-01 00:00:00",
            })
            .ToList();

    /// <summary>
    /// Returns a Bare envelope to replace the usual success message with its own.
    /// </summary>
    static object ChangeAvatar(Call call)
    {
        Refusal.Unless(call.Int("iconId") is >= 1 and <= AvatarChoices, "头像不存在");
        Set(call, "avatar", call.Int("iconId"));
        return RestApi.Envelope(200, "头像更换成功");
    }

    /// <summary>
    /// displayFlag is reversed: 0 marks the tag being shown and 1 the others. With shownTag 3, tag
    /// 3 gets 0 and tag 5 gets 1. IS NOT also copes with a null shownTag, which gives 1 for each
    /// tag, where != would give null.
    /// </summary>
    static object Tags(Call call) =>
        call.Db.Rows(
            """
            SELECT t.id, t.name AS labelName, CAST(t.id AS TEXT) AS labelLevel, art('label', t.id) AS labelStyle,
                   '0' AS deleteStatus, m.createTime, m.shownTag IS NOT t.id AS displayFlag
            FROM memberTags JOIN tags t ON t.id = tagId JOIN members m ON m.id = memberId
            WHERE memberId = @Me ORDER BY t.id
            """,
            new { call.Me }
        );

    static void ShowTag(Call call)
    {
        // An empty tagId means to show no tag. The ownership query finds nothing for null, so the
        // check below has to let null through by itself.
        int? tag = call["tagId"] == "" ? null : call.Int("tagId");
        var owned = call.Db.Any("SELECT 1 FROM memberTags WHERE memberId = @Me AND tagId = @tag", new { call.Me, tag });
        Refusal.Unless(tag is null || owned, "尚未获得该标签");
        Set(call, "shownTag", tag);
    }

    /// <summary>
    /// A code can be entered once, as recommendCode must still be null. The member's own code finds
    /// no referrer and is refused like an unknown one.
    /// </summary>
    static void Recommend(Call call)
    {
        var values = new { call.Me, code = call["recommendCode"].Trim() };
        Refusal.Unless(
            call.Db.Any("SELECT 1 FROM members WHERE id = @Me AND recommendCode IS NULL", values),
            "已填写过推荐码"
        );
        var referrer = call.Db.Value<int?>("SELECT id FROM members WHERE inviteCode = @code AND id != @Me", values);
        // Written before the referrer is known to exist. If there is none, the throw among Send's
        // arguments undoes this write.
        Set(call, "recommendCode", values.code);
        Notices.Send(
            call.Db,
            referrer ?? throw new Refusal("推荐码不存在"),
            NoticeKind.Invitation,
            "有一位新藏家填写了你的推广码。"
        );
    }
}
