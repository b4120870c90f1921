/*
 * Signs members in by SMS code and guards changes to the account. NewCode stores a code for a
 * number and Redeem uses it up; Register then finds or creates the member and issues tokens.
 * Changing the number or cancelling takes two steps: ProveOwnPhone records the time at which the
 * current number was proved, and RequireProof accepts it for ten minutes.
 */
using System.Security.Cryptography;

namespace Tinglan.Sandbox;

/// <summary>Everything that an SMS code proves: signing in, moving to another number, cancelling the account.</summary>
static class SignInEndpoints
{
    public static void Map(RestApi api, Action<string, string> sendSms)
    {
        var user = api.Under("/mall-app/userInfo");
        // NewCode runs first, as an argument, so a malformed number is refused before anything is
        // sent.
        user.Get("/smsVerify", call => sendSms(call["telephone"], NewCode(call)));
        user.Post("/register", Register);
        user.Get("/getToken", call => new { token = Sessions.Issue(call.Db, call.Me, TokenKind.Session) });
        user.Get("/verifySms", ProveOwnPhone);
        user.Get("/updateTelephone", ChangePhone);
        user.Post("/cancellationAccount", Cancel);
    }

    /// <summary>
    /// The code's alphabet leaves out I, L, O, 0 and 1, which are easily misread, and has no small
    /// letters, which PaymentParameters relies on when it upper-cases input. Every new member
    /// starts with tag 1.
    /// </summary>
    public static int CreateMember(Store db, string phone, string nickname, int avatar)
    {
        var inviteCode = RandomNumberGenerator.GetString("ABCDEFGHJKMNPQRSTUVWXYZ23456789", 6);
        var id = db.Insert(
            """
            INSERT INTO members (phone, nickname, avatar, inviteCode, createTime, updateTime)
            VALUES (@phone, @nickname, @avatar, @inviteCode, now(), now())
            """,
            new
            {
                phone,
                nickname,
                avatar,
                inviteCode,
            }
        );
        db.Run("INSERT INTO memberTags VALUES (@id, 1)", new { id });
        return id;
    }

    static string NewCode(Call call)
    {
        var phone = call["telephone"];
        // Accepts 11 ASCII digits beginning with 1.
        Refusal.Unless(phone is ['1', ..] && phone.Length == 11 && phone.All(char.IsAsciiDigit), "请输入正确的手机号");
        var code = RandomNumberGenerator.GetString("0123456789", 6);
        call.Db.Run("REPLACE INTO smsCodes VALUES (@phone, @code, datetime(now(), '+5 minutes'))", new { phone, code });
        return code;
    }

    /// <summary>Uses up the call's code and returns the number that it proves.</summary>
    static string Redeem(Call call)
    {
        var (phone, code) = (call["telephone"], call["authCode"]);
        // Checking and using up are one statement, so a code works once and until its expiry. If a
        // later step of the same call is refused, the deletion is undone and the code remains
        // usable.
        var used = call.Db.Run(
            "DELETE FROM smsCodes WHERE phone = @phone AND code = @code AND expires >= now()",
            new { phone, code }
        );
        Refusal.Unless(used == 1, "验证码错误或已失效");
        return phone;
    }

    static int? OwnerOf(Store db, string phone) =>
        db.Value<int?>("SELECT id FROM members WHERE phone = @phone", new { phone });

    static object Register(Call call)
    {
        var phone = Redeem(call);
        // A known number signs in and an unknown one signs up, so the app needs no separate call
        // for each.
        var id = OwnerOf(call.Db, phone) ?? Welcome(call.Db, phone);
        return new
        {
            token = Sessions.Issue(call.Db, id, TokenKind.Session),
            tempToken = Sessions.Issue(call.Db, id, TokenKind.Temporary),
        };
    }

    static int Welcome(Store db, string phone)
    {
        // The nickname ends in the last four digits: a number ending in 0001 gives 藏家0001. Next
        // returns 0 to 15, so adding 1 gives a valid avatar id.
        var id = CreateMember(db, phone, "藏家" + phone[^4..], 1 + Random.Shared.Next(ProfileEndpoints.AvatarChoices));
        Notices.Send(db, id, NoticeKind.System, "欢迎来到汀澜阁。完成实名认证后，即可购买、领取和赠送数字藏品。");
        return id;
    }

    static void ProveOwnPhone(Call call)
    {
        Refusal.Unless(call.Me == OwnerOf(call.Db, Redeem(call)), "手机号与当前账号不符");
        call.Db.Run("UPDATE members SET phoneProvedAt = now() WHERE id = @Me", new { call.Me });
    }

    /// <summary>
    /// A member who has proved nothing has a null phoneProvedAt, for which the comparison doesn't
    /// hold, so the call is refused.
    /// </summary>
    static void RequireProof(Call call) =>
        Refusal.Unless(
            call.Db.Any(
                "SELECT 1 FROM members WHERE id = @Me AND phoneProvedAt >= datetime(now(), '-10 minutes')",
                new { call.Me }
            ),
            "请先验证当前手机号"
        );

    /// <summary>
    /// Takes two proofs: an earlier one for the current number and this call's code for the new
    /// one. Clearing phoneProvedAt makes the next change or cancellation start with a fresh proof.
    /// </summary>
    static void ChangePhone(Call call)
    {
        RequireProof(call);
        var phone = Redeem(call);
        Refusal.Unless(OwnerOf(call.Db, phone) is null, "该手机号已被注册");
        call.Db.Run("UPDATE members SET phone = @phone, phoneProvedAt = NULL WHERE id = @Me", new { phone, call.Me });
    }

    /// <summary>
    /// An unpaid order blocks cancellation, so it must be paid or expire first.
    /// </summary>
    static void Cancel(Call call)
    {
        RequireProof(call);
        Refusal.Unless(!Orders.HasUnpaid(call.Db, call.Me), "还有待支付的订单，暂时无法注销");
        call.Db.Run("DELETE FROM members WHERE id = @Me", new { call.Me });
    }
}
