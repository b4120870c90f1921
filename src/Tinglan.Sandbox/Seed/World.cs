/*
 * Builds the sandbox's first data: members, products, banners, the copies that members hold, posts
 * and notices. Seed runs its steps in order of dependence, since later ones name members and
 * products by the ids that insertion order gives, and posts draw on copies made with the holdings.
 * Much of it goes through the service's own operations inside Store.Ago, which sets the clock back
 * for one call and then clears it, so such calls must not be nested. Store runs Seed in the
 * transaction that creates the schema, so a failure leaves neither behind.
 */
using static Tinglan.Sandbox.SaleSchedule;

namespace Tinglan.Sandbox;

/// <summary>What the sandbox holds at its first start. Member n has the phone number 138000000nn.</summary>
static partial class World
{
    const int Demo = 1;

    static readonly string[] Tags = ["新晋藏家", "创世藏家", "山海行者", "月下诗人", "金石之交", "丹青妙手"];

    /// <summary>
    /// Position plus one is the member's id, which posts, gifts and friendships use as a bare
    /// number. SeedNotices also quotes the names of members 2 and 3, so moving those breaks the
    /// match.
    /// </summary>
    static readonly string[] Members =
    [
        "林间客",
        "听雨",
        "南山",
        "青禾",
        "白鹭洲",
        "远岫",
        "晚舟",
        "松间月",
        "半盏茶",
        "云深处",
        "拾光",
        "竹里馆",
        "江上清风",
        "一苇",
        "沐雪",
        "长亭",
        "春山可望",
        "砚秋",
        "小满",
        "观澜",
        "鹿鸣",
        "橘颂",
        "望舒",
        "山有木",
        "未央",
        "知秋",
        "问渠",
        "枕星河",
        "海棠未眠",
        "陌上桑",
    ];

    static readonly string[] Issuers = ["汀澜美术馆", "山海造物局", "听松书院", "云锦文创"];

    /// <summary>For each motif, the names of its pictures in the order of the palettes.</summary>
    static readonly string[][] Titles =
    [
        ["千里江山 · 青", "月落汀洲", "紫岫晚照", "秋山行旅", "霞染层峦", "寒江雪"],
        ["碧海潮生", "赤浪衔日", "紫澜夜渡", "金波万顷", "桃花春水", "沧海月明"],
        ["竹里清风", "丹枫竹影", "潇湘夜雨", "金镶玉竹", "湘妃泪", "月下修篁"],
        ["翠羽宝相", "朱雀团花", "紫微藻井", "敦煌金莲", "胭脂海棠", "霁蓝缠枝"],
        ["青鸾引", "落霞孤鹜", "紫塞雁归", "黄鹤楼头", "锦书云中", "瑞鹤凌霄"],
        ["绿野灯河", "上元灯火", "星桥夜放", "金陵灯市", "花朝祈愿", "银汉天灯"],
    ];

    /// <summary>The three tabs of the home page: on sale, presale and past.</summary>
    static readonly SaleSchedule[][] Tabs =
    [
        [Open, Open, Open, Flash, ClosedToday, Open, FlashAlternate, Open, Ended, Open, Open, Open, Open],
        [
            Flash,
            FlashAlternate,
            Announced,
            Hourly,
            Announced,
            Announced,
            Hourly,
            Announced,
            Announced,
            Announced,
            Announced,
        ],
        [Ended, ClosedToday, Ended, Ended, Ended, Ended, Ended, Ended, Ended, Ended, Ended, Ended],
    ];

    static readonly double[] Prices = [39.9, 59, 0, 19.9, 99, 29.9, 128, 9.9];

    /// <summary>
    /// 36 with these tabs, exactly six motifs times six palettes. A 37th product would repeat the
    /// name and art of the first.
    /// </summary>
    static int ProductCount => Tabs.Sum(tab => tab.Length);

    public static void Seed(Store db)
    {
        SeedMembers(db);
        SeedCatalogue(db);
        SeedHoldings(db);
        SeedPosts(db);
        SeedNotices(db);
    }

    static void SeedMembers(Store db)
    {
        db.Run("INSERT INTO tags (name) VALUES (@name)", Tags.Select(name => new { name }));
        // They joined one after another, so that a sync of the changes since the last one is not a sync of everybody.
        foreach (var (i, name) in Members.Index())
            db.Ago(TimeSpan.FromDays(90) - TimeSpan.FromMinutes(37 * i), () => SeedMember(db, i, name));
        // Members 25 to 30 stay strangers to the demo account: 25 sends it a friend request in
        // SeedNotices, and 30 goes into the blocks row below.
        for (var friend = 2; friend <= 24; friend++)
            FriendEndpoints.Befriend(db, Demo, friend);
        db.Run("INSERT INTO blocks VALUES (@Demo, @last)", new { Demo, last = Members.Length });
    }

    static void SeedMember(Store db, int i, string name)
    {
        var id = SignInEndpoints.CreateMember(db, $"138{i + 1:D8}", name, 1 + i % ProfileEndpoints.AvatarChoices);
        // Every seventh member has a null tag, which matches no row in the first statement, so
        // nothing is added and no tag is shown. The demo member, id 1, gets all the tags and shows
        // tag 2.
        db.Run(
            """
            INSERT OR IGNORE INTO memberTags SELECT @id, id FROM tags WHERE id = @tag OR @id = 1;
            UPDATE members SET shownTag = @tag, realName = @name, identityCard = '3****************6' WHERE id = @id;
            """,
            new
            {
                id,
                name,
                tag = i % 7 == 6 ? (int?)null : 2 + i % 5,
            }
        );
    }

    static void SeedCatalogue(Store db)
    {
        // The index i runs on across the tabs, so product ids are i + 1: 1 to 13 in the first tab,
        // 14 to 24 in the second, 25 to 36 in the third. The ids written out in SeedHoldings and
        // SeedNotices depend on these lengths.
        var products = Tabs.SelectMany((schedules, tab) => schedules.Select(schedule => (tab, schedule)))
            .Select(
                (slot, i) =>
                {
                    // Neighbours differ in both motif and palette, and no pair of the two comes twice.
                    var (motif, palette) = (i % 6, (i % 6 * 5 + i / 6) % 6);
                    // The attributes cycle with different periods, which mixes them. Product 8,
                    // where i is 7, gets motif 1, palette 0, price 9.9, edition 2000, tag 4 and a
                    // video, but no AR.
                    return new
                    {
                        slot.tab,
                        schedule = slot.schedule.ToString(),
                        name = Titles[motif][palette],
                        art = Artwork.Code(motif, palette),
                        unit = Issuers[i % Issuers.Length],
                        issuerAvatar = 1 + i % Issuers.Length,
                        level = new[] { "SSR", "SR", "", "R" }[i % 4],
                        price = Prices[i % Prices.Length],
                        edition = 1000 * (2 + i * 3 % 7),
                        tagId = i % 3 == 1 ? 2 + i % 5 : (int?)null,
                        isAr = i % 3 == 0,
                        hasVideo = i % 6 == 1,
                        likes = 128 + i * 97 % 700,
                        pv = 3402 + i * 1231 % 9000,
                    };
                }
            );
        db.Run(
            """
            INSERT INTO products VALUES (NULL, @tab, @name, @unit, @issuerAvatar, @level, @price, @edition, @edition - 127,
                                         @schedule, @art, @tagId, @isAr, @hasVideo, @likes, @pv)
            """,
            products
        );
        // The banners get ids 1 to 3 in this order, and the advertiseId values in SeedNotices
        // point at the first two.
        db.Run(
            "INSERT INTO banners VALUES (NULL, @name, @note, @art)",
            new[]
            {
                new
                {
                    name = "山海之间",
                    note = "冬季系列首发",
                    art = Artwork.Code(0, 5),
                },
                new
                {
                    name = "上元灯会",
                    note = "集齐三盏灯，合成隐藏款",
                    art = Artwork.Code(5, 1),
                },
                new
                {
                    name = "潮生万象",
                    note = "邀请炫友，同得空投",
                    art = Artwork.Code(1, 0),
                },
            }
        );
    }

    static void SeedHoldings(Store db)
    {
        // Oldest purchase first: product 36 is dated 40 days back, product 1 only 7. The products
        // that SeedNotices grants, such as 27, 32 and 35, are left out, so the demo account
        // doesn't get them twice.
        int[] bought = [36, 34, 33, 31, 30, 29, 28, 26, 25, 6, 2, 1];
        foreach (var (i, product) in bought.Index())
            db.Ago(TimeSpan.FromDays(40 - 3 * i), () => Orders.Settle(db, Orders.Place(db, Demo, product)));
        db.Ago(TimeSpan.FromDays(9), () => Orders.Settle(db, Orders.Place(db, Demo, 8, giveMemberId: 3)));
        db.Ago(TimeSpan.FromDays(8), () => Orders.Settle(db, Orders.Place(db, 4, 10, giveMemberId: Demo)));
        Orders.Place(db, Demo, 12);

        db.Ago(
            TimeSpan.FromDays(45),
            () =>
            {
                // Members 2 to 8 get 12 down to 10 copies, the rest 1 to 4. The step of 7 shares
                // no factor with 36, so one member's products all differ: member 2 starts with 11,
                // 18 and 25. A product count divisible by 7 would break that.
                for (var member = 2; member <= Members.Length; member++)
                for (var n = 0; n < (member <= 8 ? 12 - member / 3 : 1 + member % 4); n++)
                    Orders.Mint(db, member, 1 + (member * 5 + n * 7) % ProductCount, (Obtained)(1 + n % 4));
            }
        );
    }

    static void SeedNotices(Store db)
    {
        // Marks as read what the earlier steps caused, so it has to run before the notices below
        // are sent.
        db.Run("UPDATE notices SET unread = 0");
        (NoticeKind Kind, string Text, object? LeadsTo)[] notices =
        [
            (NoticeKind.Presale, "冬季预售新品即将开售，记得准时来看看。", new { productId = 16, jumpType = 0 }),
            (NoticeKind.Advert, "「山海之间」冬季系列首发，六幅长卷限量呈现。", new { advertiseId = 1 }),
            (NoticeKind.Comment, "听雨 评论了你的动态：这抹青色太美了", null),
            (NoticeKind.Like, "南山 赞了你的动态。", null),
            (NoticeKind.Activity, "上元灯会已经开启，集齐三盏灯即可合成隐藏款。", new { advertiseId = 2 }),
            (NoticeKind.Airdrop, "感谢一路同行，一件空投藏品已放入你的展馆。", Grant(db, 32, Obtained.Airdrop)),
            (NoticeKind.Lottery, "恭喜你在冬至抽奖中获得一件限定藏品。", Grant(db, 35, Obtained.Lottery)),
            (NoticeKind.Synthesis, "合成成功，新的藏品已放入你的展馆。", Grant(db, 27, Obtained.Synthesis)),
            (NoticeKind.Invitation, "你邀请的炫友已完成实名认证，奖励已发放。", Grant(db, 9, Obtained.Invitation)),
            (NoticeKind.BlindBox, "盲盒已开启，看看你抽到了什么。", Grant(db, 5, Obtained.BlindBox)),
            (
                NoticeKind.System,
                "数字藏品仅供收藏与欣赏。汀澜阁不支持任何形式的转卖与炒作，请警惕以代购、回收为名的诈骗。如有疑问，可在「关于平台」中联系客服。",
                null
            ),
        ];
        // The Grant calls ran while the array was being built, so their Ago is not nested in this
        // one. Ages go from 2 to 72 hours.
        foreach (var (i, (kind, text, leadsTo)) in notices.Index())
            db.Ago(TimeSpan.FromHours(2 + 7 * i), () => Notices.Send(db, Demo, kind, text, leadsTo));
        db.Ago(TimeSpan.FromMinutes(25), () => FriendEndpoints.Ask(db, 25, Demo));
    }

    /// <summary>Gives the demo account a copy that no order stands behind, and returns the keys that lead to it.</summary>
    static object Grant(Store db, int productId, Obtained type)
    {
        // A negative number stays apart from the row ids that SQLite assigns, which count up from
        // 1: product 32 gets -32. Granting a product twice would give two copies the same key.
        var orderId = -productId;
        db.Ago(TimeSpan.FromDays(20), () => Orders.Mint(db, Demo, productId, type, orderId));
        return new { productId, orderId = $"{orderId}" };
    }
}
