/*
 * Answers GET requests for pictures and videos. Map runs Find inside a store transaction to turn a
 * kind and id into a media object and a key, and encodes the media only after the transaction has
 * returned. The bytes are kept in Drawn under kind and key, so two products with the same art
 * share one encoding.
 */
using System.Collections.Concurrent;

namespace Tinglan.Sandbox;

/// <summary>Serves the pictures and videos, each drawn when it is first asked for.</summary>
static class ArtEndpoints
{
    /// <summary>
    /// Racing requests may each build a Lazy, but one is stored and its Value encodes once while
    /// the others wait. Nothing here removes an entry, so kept bytes do not follow later changes to
    /// a row.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<byte[]>> Drawn = [];

    /// <summary>
    /// Indexed by art / 6, so the order must match the motifs in Artwork.Paint: art 13 gives 2, the
    /// bamboo text. Six texts cover art 0 to 35.
    /// </summary>
    static readonly string[] Stories =
    [
        "取法青绿山水，以层层退远的峰峦写天地之阔。一轮明月悬于山外，照见千年不改的江山。",
        "以传统海水纹入画，浪叠如鳞，周而复始。潮声未歇，月已从海上升起。",
        "疏竹数竿，月色一庭。画中不着一人，却处处是人的风骨与清欢。",
        "纹样源自石窟藻井中的宝相花，花瓣层层相生，寓意圆满与吉祥。",
        "长空雁字，远山如黛。写的是秋日的归途，也是寄往远方的一封书信。",
        "千灯升空，各载一愿。今夜的星河，有一半来自人间。",
    ];

    public static void Map(IEndpointRouteBuilder routes, Store db) =>
        routes.MapGet(
            "/art/{kind}/{id}.{format:length(3)}",
            async http =>
            {
                var (kind, id) = ((string)http.GetRouteValue("kind")!, (string)http.GetRouteValue("id")!);
                if (db.Transact(() => Find(db, kind, id)) is not var (key, media))
                {
                    // An unknown kind, an id without a row and an avatar number out of range all
                    // arrive here as null.
                    http.Response.StatusCode = StatusCodes.Status404NotFound;
                    return;
                }
                // The type comes from the media; the extension in the route is only held to three
                // characters.
                http.Response.ContentType = media.ContentType;
                await http.Response.Body.WriteAsync(Drawn.GetOrAdd($"{kind}/{key}", _ => new(media.Encode)).Value);
            }
        );

    /// <returns>The picture, and a key that is the same for all pictures of its kind that look the same.</returns>
    static (object Key, IMedia Media)? Find(Store db, string kind, string id) =>
        kind switch
        {
            "avatar" when int.TryParse(id, out var n) && n is >= 1 and <= ProfileEndpoints.AvatarChoices => (
                n,
                Prints.Square(240, Artwork.Code((n - 1) % 6, (n + 4 + (n - 1) / 6 * 2) % 6))
            ),
            "label" when Row(db, "tags", id) is { } tag => (
                id,
                Prints.Label(tag.Text("name"), Palette.All[(tag.Int("id") + 1) % 6])
            ),
            "banner" or "poster" or "rules" when Row(db, "banners", id) is { } banner => (id, OfBanner(kind, banner)),
            "product" or "closeup" when Row(db, "products", id)?.Int("art") is { } art => (
                art,
                kind == "product" ? Prints.Square(1000, art) : Prints.Closeup(art)
            ),
            "video" when Row(db, "products", id)?.Int("art") is { } art => (art, new Clip(art)),
            "story" or "issuer" when Row(db, "products", id) is { } product => (id, OfProduct(kind, product)),
            "archive" when db.Row("SELECT * FROM holdings WHERE certificateId = @id", new { id }) is { } copy => (
                id,
                Archive(copy)
            ),
            "terms" => (kind, Terms()),
            _ => null,
        };

    /// <summary>
    /// The table name becomes part of the SQL text, so callers pass a literal; the id is bound as a
    /// parameter.
    /// </summary>
    static Row? Row(Store db, string table, string id) => db.Row($"SELECT * FROM {table} WHERE id = @id", new { id });

    static Print OfBanner(string kind, Row banner) =>
        kind == "rules"
            ? Prints.Notice(
                "活动说明",
                $"「{banner["name"]}」：{banner["note"]}。活动期间，系列藏品将在首页分批开售，每款限量发行，售完即止。",
                "完成实名认证的藏家均可参与。获得的藏品会放入我的展馆，也可以发布到炫圈，与炫友一同欣赏。"
            )
            : Prints.Titled(kind == "banner" ? 436 : 1250, banner.Int("art"), banner.Text("name"), banner.Text("note"));

    static Print OfProduct(string kind, Row product) =>
        kind == "story"
            ? Prints.Notice(
                "藏品故事",
                Stories[product.Int("art") / 6],
                $"「{product["name"]}」限量发行 {product["edition"]} 份，每一份都有唯一的编号。"
            )
            : Prints.Notice(
                "发行方",
                $"{product["unit"]}致力于以数字方式重现东方美学，让传统的色彩与纹样走进今天的生活。"
            );

    static Print Archive(Row copy) =>
        Prints.Notice(
            "藏品存证",
            $"藏品名称　{copy["name"]}",
            $"证书编号　{copy["certificateId"]}",
            $"发行机构　{copy["unit"]}",
            $"存证时间　{copy["createTime"]}"
        );

    /// <summary>
    /// Uses no row, so Find keys it by kind and one encoding serves every id.
    /// </summary>
    static Print Terms() =>
        Prints.Notice(
            "购买须知",
            "数字藏品为虚拟商品，仅限完成实名认证的用户购买，一经售出，不支持退换。",
            "藏品的版权归发行方所有，请勿用于商业用途，请勿转卖或炒作。"
        );
}
