/*
 * Fills the feed with posts, likes and comments for the first start. SeedPosts walks the table
 * from its oldest entry to its newest, picks pictures from the copies that the author already
 * owns, publishes at a backdated time and hands the new post to React. The members and their
 * copies must therefore exist before it runs.
 */
namespace Tinglan.Sandbox;

static partial class World
{
    /// <summary>Newest first.</summary>
    static readonly (int Author, int Pictures, string Text)[] Posts =
    [
        (1, 3, "终于集齐了山海系列，最喜欢中间这一幅。"),
        (2, 1, "今天的月色，值得收藏。"),
        (3, 9, "整理了一下展馆，九宫格刚刚好。从第一件到现在，每一幅都记得是在哪天抢到的。"),
        (26, 1, "第一件藏品！"),
        (4, 4, "四时之景不同，而乐亦无穷也。"),
        (5, 2, "这两幅放在一起，像是同一个夜晚的两扇窗。"),
        (1, 1, "试了试 AR，戴上的那一刻有点惊喜。"),
        (6, 6, "周末宅家看画，顺手换了新的手机壁纸。"),
        (27, 2, "刚来不久，请各位前辈多多指教。"),
        (7, 5, "定了三个闹钟才抢到，手速还是要练。"),
        (8, 7, "行到水穷处，坐看云起时。"),
        (2, 8, "一年的收藏都在这里了，明年继续。"),
        (1, 2, "朋友送的礼物，放在展馆最显眼的位置。"),
        (9, 1, "配一盏热茶，可以看一下午。"),
        (28, 1, "这个配色太温柔了。"),
        (10, 3, "只在此山中，云深不知处。"),
        (11, 2, "把喜欢的光都存了下来。"),
        (1, 6, "上个月的战果，晒一晒。"),
        (12, 1, "独坐幽篁里，弹琴复长啸。"),
        (3, 1, "编号正好是我的生日，缘分。"),
        (13, 2, "惟江上之清风，与山间之明月。"),
        (29, 2, "夜里看更有味道。"),
        (1, 4, "按颜色排了排，强迫症舒服了。"),
        (14, 1, "纵一苇之所如，凌万顷之茫然。"),
        (4, 3, "有没有同好一起等下周的预售？"),
        (30, 1, "出一些重复的藏品，有意私聊。"),
        (15, 2, "下雪天和这幅最配。"),
        (1, 1, "入阁第一天，留个纪念。"),
    ];

    static readonly string[] Remarks =
    [
        "这抹青色太美了",
        "恭喜入手！",
        "眼光真好",
        "我也想要这一幅",
        "意境绝了",
        "下次开售记得叫我",
    ];

    static void SeedPosts(Store db)
    {
        foreach (var (i, (author, pictures, text)) in Posts.Index().Reverse())
        {
            // The multiplier gives each post its own order of the author's copies: 1 sorts by
            // product id, while 2 puts product 19 ahead of product 1, as 38 % 37 is 1. 37 is a
            // prime above the 36 products, so two products never tie.
            var copies = db.List<string>(
                "SELECT certificateId FROM copies WHERE ownerId = @author ORDER BY (productId * @mix) % 37 LIMIT @pictures",
                new
                {
                    author,
                    pictures,
                    mix = i + 1,
                }
            );
            // Ages grow with the square of the position: 12 minutes, 29, 80, and so on up to
            // 12405, over eight days.
            db.Ago(TimeSpan.FromMinutes(12 + 17 * i * i), () => React(db, Circle.Publish(db, author, text, copies), i));
            // Only what happened under the newest post is still news.
            if (i > 0)
                db.Run("DELETE FROM circleNotices");
        }
    }

    static void React(Store db, int post, int i)
    {
        // For entry 0 these are members 2 and 3. SeedNotices quotes the remark of the one and the
        // like of the other, so change them together.
        var (first, second) = (2 + i % 7, 3 + i % 7);
        if (i % 4 is 0 or 2)
            Array.ForEach([first, second], member => Circle.Like(db, member, post));
        if (i % 3 != 0)
            return;
        var comment = Circle.Comment(db, first, post, Remarks[i / 3 % Remarks.Length]);
        if (i % 2 == 0)
            Circle.Comment(db, second, post, "同感", comment);
    }
}
