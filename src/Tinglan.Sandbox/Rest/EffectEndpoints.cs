namespace Tinglan.Sandbox;

/// <summary>The list of AR effects, and their thumbnails, which scripts/thumbnails renders from the app's models.</summary>
static class EffectEndpoints
{
    const string Effects = """
        WITH effects (id, grade, arIdentification, cnName) AS (VALUES
            (1, 'SSR', 'PhoenixCrown', '点翠凤冠'),
            (2, 'SSR', 'FoxMask', '青丘狐面'),
            (3, 'SR', 'FlowerWreath', '春日簪花'),
            (4, 'SR', 'GildedGlasses', '鎏金眼镜'),
            (5, 'R', 'SilkBall', '如意绣球'))
        SELECT *, art('effect', grade || '_' || arIdentification) AS thumbnailUrl, '' AS arUrl
        FROM effects WHERE @level IN ('', grade) ORDER BY id
        """;

    public static void Map(RestApi api, IEndpointRouteBuilder routes)
    {
        api.Get("/mall-app/productAr/list", List);
        routes.MapGet(
            "/art/effect/{name}.jpg",
            (string name) =>
                typeof(EffectEndpoints).Assembly.GetManifestResourceStream(name + ".jpg") is { } picture
                    ? Results.Stream(picture, "image/jpeg")
                    : Results.NotFound()
        );
    }

    static object List(Call call)
    {
        // Everyone gets the same list, but a token that is sent has to be a good one.
        call.Viewer(TokenKind.Session);
        return call.Page(Effects, new { level = call["level"] }).list;
    }
}
