/*
 * Keeps orders, stock and issued copies in step. Place takes one unit of stock and records an
 * order with status 0 and a deadline; from there Settle sets status 1 and mints the copy, or
 * Expire sets status 2 and returns the stock. PayByPrepayId runs Expire before it looks for the
 * order, so a late payment finds nothing to settle. Deadlines are set and compared with the
 * database's now().
 */
namespace Tinglan.Sandbox;

/// <summary>How a copy came to its owner.</summary>
enum Obtained
{
    /// <summary>
    /// Mint stores these numbers with the copies, so existing members must keep their places:
    /// counting on from 1, Gift is 5.
    /// </summary>
    Bought = 1,
    Airdrop,
    Synthesis,
    Invitation,
    Gift,
    Lottery,
    Claimed,
    BlindBox,
}

/// <summary>An order takes stock when it is placed, gives it back when it expires, and becomes a copy when paid.</summary>
static class Orders
{
    public const int MinutesToPay = 15;

    public static int Place(Store db, int memberId, int productId, int? giveMemberId = null)
    {
        var values = new
        {
            memberId,
            productId,
            giveMemberId,
            limit = $"+{MinutesToPay} minutes",
        };
        db.Run("UPDATE products SET stock = stock - 1 WHERE id = @productId", values);
        // The price is copied into the order, so a later price change leaves it alone. With 15
        // minutes to pay, the limit is the SQLite modifier "+15 minutes".
        return db.Insert(
            """
            INSERT INTO orders (memberId, giveMemberId, productId, amount, createTime, outTime)
            SELECT @memberId, @giveMemberId, id, price, now(), datetime(now(), @limit) FROM products WHERE id = @productId
            """,
            values
        );
    }

    /// <summary>
    /// The stock has to be returned first, while the late orders still have status 0; after the
    /// second update the count would find none. Grouping matters because a product row is updated
    /// once: two late orders must arrive as a single count of 2. Running it again changes nothing
    /// for orders already expired.
    /// </summary>
    public static void Expire(Store db) =>
        db.Run(
            """
            UPDATE products SET stock = stock + late.count
            FROM (SELECT productId, count(*) AS count FROM orders WHERE status = 0 AND outTime <= now() GROUP BY 1) late
            WHERE id = late.productId;
            UPDATE orders SET status = 2 WHERE status = 0 AND outTime <= now();
            """
        );

    /// <summary>
    /// The deadline is compared here too, so an overdue order does not count even before Expire has
    /// run.
    /// </summary>
    public static bool HasUnpaid(Store db, int memberId) =>
        db.Any("SELECT 1 FROM orders WHERE memberId = @memberId AND status = 0 AND outTime > now()", new { memberId });

    /// <summary>
    /// Returns false for an order that is unknown, expired or already paid, so a repeated payment
    /// report mints no second copy.
    /// </summary>
    public static bool PayByPrepayId(Store db, string prepayId)
    {
        Expire(db);
        var id = db.Value<int?>("SELECT id FROM orders WHERE prepayId = @prepayId AND status = 0", new { prepayId });
        if (id is not null)
            Settle(db, id.Value);
        return id is not null;
    }

    /// <summary>
    /// Expects an unpaid order and does not check that itself; each call mints a copy and sends
    /// notices.
    /// </summary>
    public static void Settle(Store db, int orderId)
    {
        db.Run("UPDATE orders SET status = 1, paymentTime = now() WHERE id = @orderId", new { orderId });
        // The LEFT JOIN keeps orders without a friend, for which an inner join would return no
        // row.
        var order = db.Row(
            """
            SELECT o.*, p.name, buyer.nickname AS buyer, friend.nickname AS friend
            FROM orders o JOIN products p ON p.id = productId JOIN members buyer ON buyer.id = memberId
            LEFT JOIN members friend ON friend.id = giveMemberId WHERE o.id = @orderId
            """,
            new { orderId }
        )!;
        var (buyer, productId, name) = (order.Int("memberId"), order.Int("productId"), order.Text("name"));
        var toCopy = new { productId, orderId = $"{orderId}" };
        if (order["giveMemberId"] is null)
        {
            var free = Convert.ToDouble(order["amount"]) == 0;
            Mint(db, buyer, productId, free ? Obtained.Claimed : Obtained.Bought, orderId);
            Notices.Send(
                db,
                buyer,
                NoticeKind.Purchase,
                $"你已成功{(free ? "领取" : "购买")}「{name}」，藏品已放入我的展馆。",
                toCopy
            );
            return;
        }
        var friend = order.Int("giveMemberId");
        // The friend becomes the owner, and the buyer's nickname is stored as text, so it stays as
        // it was at the time of the gift.
        Mint(db, friend, productId, Obtained.Gift, orderId, order.Text("buyer"));
        Notices.Send(
            db,
            friend,
            NoticeKind.GiftReceived,
            $"{order["buyer"]} 送给你一件「{name}」，快去我的展馆看看吧。",
            toCopy
        );
        Notices.Send(
            db,
            buyer,
            NoticeKind.GiftSent,
            $"你赠送的「{name}」已送达 {order["friend"]}。",
            new { productId, jumpType = 0 }
        );
    }

    public static string Mint(
        Store db,
        int ownerId,
        int productId,
        Obtained type,
        int? orderId = null,
        string? giver = null
    )
    {
        var certificateId = "TL" + Sessions.RandomHex(14).ToUpperInvariant();
        // An aggregate without GROUP BY yields one row even when the product has no copies yet, so
        // the insert still happens. Numbering then starts at 127 + 1 = 128, and a highest sequence
        // of 130 leads to 131.
        db.Run(
            """
            INSERT INTO copies
            SELECT @certificateId, @ownerId, @productId, @orderId, coalesce(max(sequence), 127) + 1, @type, @giver, @hash, now()
            FROM copies WHERE productId = @productId
            """,
            new
            {
                certificateId,
                ownerId,
                productId,
                orderId,
                type,
                giver,
                hash = "0x" + Sessions.RandomHex(40),
            }
        );
        return certificateId;
    }
}
