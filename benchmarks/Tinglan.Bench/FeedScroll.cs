namespace Tinglan.Bench;

/// <summary>Whether the feed scrolls as fast with 500 cards loaded as with 10.</summary>
static class FeedScroll
{
    const int Frames = 300;

    public static void Measure(Figures figures)
    {
        using var app = new BenchApp();
        Panel<Panel_TopBottomBar>()!.mToggle_VyoMoments_BottomBar.IsOn = true;
        app.Settle();
        var feed = Panel<Panel_VyoMoments>()!.scrollView_VyoMoments_Controller;
        var cards = feed.myNewsItem_My_List;
        var posts = cards.ConvertAll(card => card.mFriendsHomesData);
        var (length, few, many) = (feed.scrollRect.EndPosition, 0.0, 0.0);

        // The two lengths take turns, so that a busy spell of the machine falls on both.
        for (var round = 0; round < 3; round++)
        {
            few += MeanFrame(from: cards[0]);
            while (cards.Count < 500)
                posts.ForEach(feed.CreateNewsItem);
            // Halfway down stand the same ten posts, so both runs draw the same.
            many += MeanFrame(from: cards[250]);
            feed.Refresh();
            app.Settle();
        }
        figures.Report("feed_growth", many / few, atMost: 1.3);

        double MeanFrame(MyNewsItem_My from)
        {
            app.Settle();
            var start = from.Node.Bounds.Top - cards[0].Node.Bounds.Top;
            app.Stage.Input.PointerMove(new(540, 1200));
            // The first pass only warms up.
            return Enumerable.Range(0, 2 * Frames).Select(Frame).ToList().Skip(Frames).Average();

            double Frame(int number)
            {
                feed.scrollRect.Position = start + length * (number % Frames) / Frames;
                return app.Frame();
            }
        }
    }
}
