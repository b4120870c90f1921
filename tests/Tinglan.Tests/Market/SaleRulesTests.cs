/*
 * Checks how SaleRules turns a product's state, the server's clock, the daily hours and the
 * promotion start into what is shown. Product builds each case by passing a detail reply through
 * TakeTimes, so Decide and Opened see times that came in the way the server sends them. Every case
 * plays on 20 May 2024, which is also given as today, so the results don't depend on the real
 * date.
 */
namespace Tinglan.Tests;

public sealed class SaleRulesTests
{
    const string Open = "10:00:00";
    const string Close = "22:00:00";

    /// <summary>
    /// A product on sale counts down when the opening is at most eight hours away: 02:00:00 gives
    /// 28800 seconds, and one second earlier gives the date instead. The closing time itself still
    /// sells. With the end time empty the hours are ignored, so 09:00:00 sells although the start
    /// is 10:00:00.
    /// </summary>
    [Theory]
    // On sale within daily hours
    [InlineData("1", "09:00:00", Open, Close, null, "Presale 3600")]
    [InlineData("1", "02:00:00", Open, Close, null, "Presale 28800")]
    [InlineData("1", "01:59:59", Open, Close, null, "Presale 2024-5-20 10:00:00")]
    [InlineData("1", Open, Open, Close, null, "Buy")]
    [InlineData("1", Close, Open, Close, null, "Buy")]
    [InlineData("1", "23:00:00", Open, Close, null, "StoppedToday")]
    [InlineData("1", "09:00:00", Open, "", null, "Buy")]
    [InlineData("0", "09:00:00", null, null, null, "Stopped")]
    // Presale
    [InlineData("2", "01:00:00", Open, null, "2024-05-20 02:00:00", "Presale 2024-5-20 10:00:00")]
    [InlineData("2", "07:00:00", Open, null, "2024-05-20 09:00:00", "Presale 7200")]
    [InlineData("2", "07:00:00", Open, null, "2024-05-21 09:00:00", "Presale")]
    [InlineData("2", "07:00:00", Open, null, "", "Presale")]
    [InlineData("2", "07:00:00", null, null, "2024-05-21 09:00:00", "Presale 2024-05-21 09:00:00")]
    [InlineData("2", "07:00:00", null, null, "2024-05-20 07:00:00", "Presale")]
    [InlineData("2", "07:00:00", null, null, null, "UndatedPresale")]
    // Nonsense
    [InlineData("1", "soon", Open, Close, null, "Buy")]
    [InlineData("2", "07:00:00", null, null, "soon", "Presale")]
    [InlineData("7", "07:00:00", Open, Close, null, "Unknown")]
    public void TheTimesDecideWhatIsShownAndTheRecordKeepsTheServersState(
        string sell,
        string now,
        string? startTime,
        string? endTime,
        string? promotion,
        string expected
    )
    {
        // In the presale rows with a start time, that time decides between countdown and date, but
        // the countdown runs to the promotion. At 07:00 the start at 10:00 is near enough, and the
        // promotion at 09:00 gives 7200. At 01:00 the start is nine hours off, so its date is
        // shown although the promotion is one hour away.
        var product = Product(sell, promotion, now, startTime, endTime);

        var first = SaleRules.Decide(product);

        // Absent parts print as nothing, so a state with neither date nor countdown leaves a
        // trailing space to trim.
        Assert.Equal(expected, $"{first.State} {first.OpensAt}{first.SecondsLeft}".TrimEnd());
        // Deciding twice must give the same answer and leave the record's own state as the server
        // sent it.
        Assert.Equal((sell, first), (product.sell, SaleRules.Decide(product)));
    }

    /// <summary>
    /// The state is worked out for the moment the countdown ends, not for now: 09:00:00 plus 3600
    /// seconds is 10:00:00, which is within hours until 22:00:00 but past a closing at 09:30:00.
    /// </summary>
    [Theory]
    [InlineData("1", "09:00:00", Open, Close, null, 3600, "Buy")]
    [InlineData("1", "09:00:00", Open, "09:30:00", null, 3600, "StoppedToday")]
    [InlineData("2", "07:00:00", Open, null, "2024-05-20 09:00:00", 7200, "Buy")]
    [InlineData("2", "07:00:00", null, null, "2024-05-20 07:00:03", 3, "Buy")]
    public void ACountdownOpensToTheStateAtItsEnd(
        string sell,
        string now,
        string? startTime,
        string? endTime,
        string? promotion,
        int seconds,
        string expected
    )
    {
        var product = Product(sell, promotion, now, startTime, endTime);
        Assert.Equal(seconds, SaleRules.Decide(product).SecondsLeft);

        Assert.Equal(expected, $"{SaleRules.Opened(product, seconds)}");
        product.price = 0;
        // At price zero a sale becomes a claim, while a stopped product stays stopped.
        Assert.Equal(expected.Replace("Buy", "Claim"), $"{SaleRules.Opened(product, seconds)}");
    }

    [Fact]
    public void TheDetailsStateAndPromotionStartReplaceTheListsOnlyWhenGiven()
    {
        var product = Product("2", "2024-05-20 09:00:00", "08:59:00", null, null);
        SaleRules.TakeTimes(
            product,
            Parse(new { nowTime = "2024-05-20 09:01:00", sell = "1" }),
            today: new(2024, 5, 20)
        );
        // The reply had no promotion start, so the list's is kept, while the given state replaces
        // the list's.
        Assert.Equal(("1", "2024-05-20 09:00:00", SaleState.Buy), Reading());

        SaleRules.TakeTimes(
            product,
            Parse(
                new
                {
                    nowTime = "2024-05-20 09:03:00",
                    sell = "2",
                    promotionStartDate = "2024-05-20 09:04:00",
                }
            ),
            today: new(2024, 5, 20)
        );
        Assert.Equal(("2", "2024-05-20 09:04:00", SaleState.Presale), Reading());
        // From 09:03:00 to the new start at 09:04:00. The old start at 09:00:00 would already have
        // passed.
        Assert.Equal(60, SaleRules.Decide(product).SecondsLeft);

        (string?, string?, SaleState) Reading() =>
            (product.sell, product.promotionStartDate, SaleRules.Decide(product).State);
    }

    /// <summary>
    /// The price is above zero, so an open sale reads Buy unless a test lowers it.
    /// </summary>
    static CollectionInfoData Product(string sell, string? promotion, string now, string? startTime, string? endTime)
    {
        var product = new CollectionInfoData
        {
            sell = sell,
            price = 9.9,
            promotionStartDate = promotion,
        };
        SaleRules.TakeTimes(
            product,
            Parse(
                new
                {
                    nowTime = "2024-05-20 " + now,
                    startTime,
                    endTime,
                }
            ),
            today: new(2024, 5, 20)
        );
        return product;
    }

    static System.Text.Json.JsonElement Parse(object data) => Json.TryParse(Json.Write(data))!.Value;
}
