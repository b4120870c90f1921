/*
 * Takes orders, lists them, prepares their payment and shows the copies that a member holds.
 * Submit checks the buyer, the product and the recipient, then Orders.Place creates the order, and
 * a free one is settled at once. A priced order waits with status 0 until PaymentParameters gives
 * it a prepayId, by which the payment is later matched. Find, List and Submit call Orders.Expire
 * first, so that they work on up-to-date order states.
 */
namespace Tinglan.Sandbox;

static class OrderEndpoints
{
    static readonly string MyOrders = $"""
        SELECT CAST(o.id AS TEXT) AS id, strftime('%Y%m%d%H%M%S', o.createTime) || printf('%06d', o.id) AS orderSn,
               memberId, giveMemberId, m.nickname AS giveMemberName, status, o.createTime, paymentTime, outTime,
               now() AS currentTime, {Orders.MinutesToPay} AS orderOverTime, amount AS payAmount, amount AS totalAmount,
               'wechat' AS payType, p.name, unit, art('product', p.id) AS albumPics
        FROM orders o JOIN products p ON p.id = productId LEFT JOIN members m ON m.id = giveMemberId
        WHERE memberId = @Me
        """;

    public static void Map(RestApi api)
    {
        var order = api.Under("/mall-app/omsOrder");
        order.Post("/submitOrder", Submit);
        order.Get("/getOrder", call => Find(call, call.Int("orderId")));
        order.Get("/toPay", PaymentParameters);
        order.Get("/list", List);
        order.Get("/showList", Gallery);
        api.Get("/mall-app/friendsHome/getCollectionByMemberId", OwnedCopies);
    }

    /// <summary>
    /// Refuses alike for an unknown id, another member's order and an expired one (status 2).
    /// Expiring first matters, or an overdue order would still pass as unpaid.
    /// </summary>
    static Row Find(Call call, int id)
    {
        Orders.Expire(call.Db);
        return call.Db.Row(MyOrders + " AND o.id = @id AND status <> 2", new { call.Me, id })
            ?? throw new Refusal("订单不存在或已超时");
    }

    static object List(Call call)
    {
        Orders.Expire(call.Db);
        // An expired order keeps its place until the list is started over, or the next page would skip one.
        if (call.Int("pageNum") <= 1)
            call.Db.Run("DELETE FROM orders WHERE memberId = @Me AND status = 2", new { call.Me });
        return call.Page(MyOrders + " ORDER BY o.createTime DESC, o.id DESC", new { call.Me });
    }

    /// <summary>
    /// The sale check passes if the product sells now or in two seconds. With a Flash schedule,
    /// 12:01:58 is in phase 360 and still counts down, but 12:02:00 is in phase 361 and sells, so
    /// the order is accepted.
    /// </summary>
    static object Submit(Call call)
    {
        var (db, me, (productId, friend)) = (call.Db, call.Me, call.Body<Submission>());
        Orders.Expire(db);
        var product =
            db.Row("SELECT * FROM products WHERE id = @productId", new { productId })
            ?? throw new Refusal("藏品不存在");
        // Free products skip payment and are limited to one per owner.
        var free = Convert.ToDouble(product["price"]) == 0;
        // The owner is whoever will hold the copy. The limit on free products therefore counts the
        // friend's copies for a gift, whereas the real-name check is about the buyer.
        var values = new
        {
            me,
            productId,
            owner = friend ?? me,
        };
        Refusal.Unless(
            db.Any("SELECT 1 FROM members WHERE id = @me AND realName NOT NULL", values),
            "请先完成实名认证"
        );
        Refusal.Unless(product.Int("stock") > 0, "藏品已售罄");
        // The app's countdown drops the fraction of a second, so it may reach zero just before the sale opens.
        Refusal.Unless(
            new[] { db.Now, db.Now.AddSeconds(2) }.Any(time => SaleState.Of(product, time).Sell == "1"),
            "当前不在发售时间内"
        );
        Refusal.Unless(friend is null || FriendEndpoints.AreFriends(db, me, friend.Value), "只能赠送给炫友");
        Refusal.Unless(
            !free || !db.Any("SELECT 1 FROM copies WHERE ownerId = @owner AND productId = @productId", values),
            "该藏品每人限领一份"
        );

        // Placing and settling share the call's transaction, so a free order is not left half
        // done. Find then reads the row again to return its new status.
        var id = Orders.Place(db, me, productId, friend);
        if (free)
            Orders.Settle(db, id);
        return Find(call, id);
    }

    static object PaymentParameters(Call call)
    {
        // Invite codes are made of capitals and digits, so upper-casing lets the member type them
        // in either case. An empty code passes.
        var (id, code) = (call.Int("orderId"), call["invitationCode"].Trim().ToUpperInvariant());
        Refusal.Unless(Find(call, id).Int("status") == 0, "订单已支付");
        Refusal.Unless(
            code == "" || call.Db.Any("SELECT 1 FROM members WHERE inviteCode = @code", new { code }),
            "邀请码不存在"
        );
        var prepayid = "sandbox" + Sessions.RandomHex(24);
        // Each call overwrites the order's previous prepayId, so an id from an earlier call no
        // longer finds the order.
        call.Db.Run("UPDATE orders SET prepayId = @prepayid WHERE id = @id", new { prepayid, id });
        return new
        {
            appid = "sandbox",
            partnerid = "sandbox",
            prepayid,
            package = "Sign=WXPay",
            noncestr = Sessions.RandomHex(16),
            timestamp = new DateTimeOffset(call.Db.Now).ToUnixTimeSeconds(),
            sign = Sessions.RandomHex(32),
        };
    }

    /// <summary>
    /// Sequence numbers are padded to four digits, so copy 7 shows as 0007. Copies with the same
    /// createTime are ordered by orderId, which keeps pages stable between them.
    /// </summary>
    static object Gallery(Call call) =>
        call.Page(
            """
            SELECT certificateId AS id, productId, albumPics, name, unit, printf('%04d', sequence) AS sequence, type,
                   chainHash AS orderHash, art('archive', certificateId) AS archiveUrl
            FROM holdings WHERE ownerId = @Me ORDER BY createTime DESC, orderId DESC
            """,
            new { Me = call.Self("mumberId") }
        );

    static object OwnedCopies(Call call) =>
        call.Db.Rows(
            "SELECT productId, certificateId, albumPics FROM holdings WHERE ownerId = @Me ORDER BY createTime DESC, orderId DESC",
            new { Me = call.Self("memberId") }
        );

    /// <summary>
    /// A null GiveMemberId means that the buyer keeps the copy.
    /// </summary>
    sealed record Submission(int ProductId, int? GiveMemberId);
}
