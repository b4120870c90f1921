namespace Tinglan.Bench;

/// <summary>Flinging the home list through 200 products while its pages and pictures arrive.</summary>
static class HomeScroll
{
    const int Products = 200;
    const int FramesPerStroke = 6;
    const int FramesPerFling = 24;
    const float UnitsPerFrame = 200;

    public static void Measure(Figures figures)
    {
        using var app = new BenchApp();
        var products = Panel<Panel_HomePage>()!.Front.Products;
        Stock(app.Desktop.Sandbox!, Products);
        products.LoadCollectionData(0);
        app.Settle();

        var frames = new List<double>();
        while (products.scroller.Cells[^1].mCollectionInfoData != products.Records.ElementAtOrDefault(Products - 1))
        {
            if (frames.Count > 20_000)
                throw new InvalidOperationException("The home list never reached its last product.");
            Fling(app, frames);
        }

        figures.Report("scroll_ratio", frames.Average() / figures.Values["floor_ms"], atMost: 3);
        figures.Report("scroll_p99_ms", Figures.Percentile(frames, 0.99), atMost: 8.3);
        figures.Report("scroll_max_ms", frames.Max(), atMost: 33);
        figures.Report("memory_mb", Environment.WorkingSet / 1e6, atMost: 400);
    }

    /// <summary>Fills up the first tab with copies of the seeded products. Each has a picture address of its own.</summary>
    public static void Stock(SandboxServer sandbox, int products) =>
        sandbox.Execute(
            """
            INSERT INTO products
            SELECT NULL, 0, p.name, p.unit, p.issuerAvatar, p.level, p.price, p.edition, p.stock, p.schedule, p.art,
                   p.tagId, p.isAr, p.hasVideo, p.likes, p.pv
            FROM products round CROSS JOIN products p
            LIMIT @Products - (SELECT count(*) FROM products WHERE tab = 0)
            """,
            new { Products = products }
        );

    public static void Fling(BenchApp app, List<double> frames)
    {
        var input = app.Stage.Input;
        var finger = new Vector2(540, 1800);
        input.PointerDown(finger);
        for (var frame = 1; frame <= FramesPerFling; frame++)
        {
            var drawn = app.Stage.Screen.PaintCount;
            // Paced, because without the pause the list would outrun its pictures and draw empty cells.
            var took = Floor.Paced(() =>
            {
                if (frame <= FramesPerStroke)
                    input.PointerMove(finger -= new Vector2(0, UnitsPerFrame));
                else if (frame == FramesPerStroke + 1)
                    input.PointerUp(finger);
                app.Frame();
            });
            // A frame with nothing to draw would flatter the mean.
            if (app.Stage.Screen.PaintCount > drawn)
                frames.Add(took);
        }
    }
}
