/*
 * Serves the banners, the product list, product details and likes. List and Detail read rows
 * through the shared Products query and pass them to Describe, which turns the schedule into the
 * sale state at this moment. WithMedia then adds the picture addresses. OwnedDetail shows one held
 * copy instead, with its own query, and joins the others at WithMedia. These helpers change the
 * row they are given and remove the columns that served just as their input.
 */
namespace Tinglan.Sandbox;

static class ProductEndpoints
{
    const string Products = """
        SELECT p.id, p.name, unit, level, price, stock, schedule, isAr, pv, hasVideo, '限量 ' || edition || ' 份' AS weight,
               art('avatar', issuerAvatar) AS pic, art('product', p.id) AS albumPics, '' AS albumPicsThreeD,
               t.name AS labelName, art('label', t.id) AS labelStyle,
               likes + (SELECT count(*) FROM productLikes WHERE productId = p.id) AS promotionPerLimit,
               CAST(EXISTS (SELECT 1 FROM productLikes WHERE productId = p.id AND memberId = @viewer) AS TEXT) AS isLike
        FROM products p LEFT JOIN tags t ON t.id = p.tagId
        """;

    /// <summary>
    /// The url column holds two addresses, poster then rules, separated by a comma.
    /// </summary>
    const string Banners = """
        SELECT id, name, note, 0 AS type, 1 AS status, id AS sort, art('banner', id) AS pic,
               art('poster', id) || ',' || art('rules', id) AS url
        FROM banners
        """;

    public static void Map(RestApi api)
    {
        var product = api.Under("/mall-app/appProduct");
        product.Get("/slideshow", call => new { list = call.Db.Rows(Banners) });
        // An unknown id isn't refused: the reply succeeds with null data.
        product.Get(
            "/slideshowById/{id}",
            call => call.Db.Row(Banners + " WHERE id = @id", new { id = call.Int("id") })
        );
        product.Get("/list", List);
        product.Get("/like", ToggleLike);
        product.Get("/productDetail", call => call["jumpType"] == "1" ? OwnedDetail(call) : Detail(call));
    }

    static object List(Call call)
    {
        var values = new { viewer = call.Viewer(TokenKind.Session), tab = call.Int("type") };
        var page = call.Page(Products + " WHERE tab = @tab ORDER BY p.id", values);
        // Describe's return value can be dropped because it edits the page's own rows.
        page.list.ForEach(product => Describe(call.Db, product));
        return page;
    }

    static object Detail(Call call)
    {
        var values = new { viewer = call.Viewer(TokenKind.Session), id = call.Int("productId") };
        var product = call.Db.Row(Products + " WHERE p.id = @id", values) ?? throw new Refusal("藏品不存在");
        product["certifiedByUrl"] = call.Db.Art("terms", 1);
        product["issuerUrl"] = call.Db.Art("issuer", values.id);
        return Describe(call.Db, product);
    }

    /// <summary>
    /// Needs the schedule, stock, id and hasVideo columns. The state must be worked out before
    /// schedule is removed, since SaleState.Of reads it.
    /// </summary>
    static Row Describe(Store db, Row product)
    {
        var state = SaleState.Of(product, db.Now);
        product.Remove("schedule");
        product["sell"] = state.Sell;
        product["nowTime"] = db.Now.ToString(Store.TimeFormat);
        // Opens is set just for a presale, so both fields are null for a product that sells or has
        // stopped. Hours are filled in for ClosedToday alone.
        product["promotionStartDate"] = product["promotionStartTime"] = state.Opens?.ToString(Store.TimeFormat);
        (product["startTime"], product["endTime"]) = state.HasHours ? ("10:00:00", "12:00:00") : (null, null);
        return WithMedia(db, product);
    }

    /// <summary>
    /// Needs id to be the product's id, not a copy's, because the art is looked up by it. hasVideo
    /// chooses the frame and is then removed, so this can run once per row.
    /// </summary>
    static Row WithMedia(Store db, Row product)
    {
        var id = product.Int("id");
        product["albumPicsFrame"] = db.Art(product.Int("hasVideo") == 1 ? "video" : "product", id);
        product["detailMobileHtml"] = $"{db.Art("story", id)},{db.Art("closeup", id)}";
        product.Remove("hasVideo");
        return product;
    }

    // Anyone may look at a copy that is on a post; the way in by order is the owner's alone.
    static object OwnedDetail(Call call)
    {
        // Certificate and order are two ways to name the copy; the query accepts a match on
        // either, together with the product and owner.
        var values = new
        {
            certificate = call["id"],
            order = call["orderId"],
            product = call.Int("productId"),
            owner = call.Int("userId"),
            viewer = call.Viewer(TokenKind.Session),
        };
        // Returns productId as id and keeps hasVideo because WithMedia needs both.
        var copy = call.Db.Row(
            """
            SELECT productId AS id, name, hasVideo, isAr, albumPics, '' AS albumPicsThreeD, '' AS videoUrl, type,
                   certificateId, printf('%04d', sequence) AS sequence, edition AS productCount, giver AS sourceUserName,
                   h.createTime AS paymentTime, chainHash AS productHash, art('archive', certificateId) AS archiveUrl, nickname
            FROM holdings h JOIN members m ON m.id = ownerId
            WHERE ownerId = @owner AND productId = @product AND (certificateId = @certificate OR orderId = @order)
              AND (ownerId = @viewer OR certificateId IN (SELECT certificateId FROM postCopies))
            """,
            values
        );
        return WithMedia(call.Db, copy ?? throw new Refusal("藏品不存在"));
    }

    /// <summary>
    /// Deleting first tells the two cases apart: a removed row means the like is withdrawn, and 0
    /// means there was none, so one is added. INSERT from SELECT adds nothing for an unknown
    /// product, and that count of 0 becomes the refusal.
    /// </summary>
    static void ToggleLike(Call call)
    {
        var values = new { call.Me, id = call.Int("productId") };
        if (call.Db.Run("DELETE FROM productLikes WHERE memberId = @Me AND productId = @id", values) == 0)
            Refusal.Unless(
                call.Db.Run("INSERT INTO productLikes SELECT @Me, id FROM products WHERE id = @id", values) == 1,
                "藏品不存在"
            );
    }
}
