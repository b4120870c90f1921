namespace Tinglan.Tests;

public sealed class SaleRulesTests
{
    const string Open = "10:00:00";
    const string Close = "22:00:00";

    [Theory]
    // On sale within daily hours
    [InlineData("1", "09:00:00", Open, Close, null, "2 Presale 3600")]
    [InlineData("1", "02:00:00", Open, Close, null, "2 Presale 28800")]
    [InlineData("1", "01:59:59", Open, Close, null, "2 Presale 2024-5-20 10:00:00")]
    [InlineData("1", Open, Open, Close, null, "1 Buy")]
    [InlineData("1", Close, Open, Close, null, "1 Buy")]
    [InlineData("1", "23:00:00", Open, Close, null, "0 StoppedToday")]
    [InlineData("1", "09:00:00", Open, "", null, "1 Buy")]
    [InlineData("0", "09:00:00", null, null, null, "0 Stopped")]
    // Presale
    [InlineData("2", "01:00:00", Open, null, "2024-05-20 02:00:00", "2 Presale 2024-5-20 10:00:00")]
    [InlineData("2", "07:00:00", Open, null, "2024-05-20 09:00:00", "2 Presale 7200")]
    [InlineData("2", "07:00:00", Open, null, "2024-05-21 09:00:00", "2 Presale")]
    [InlineData("2", "07:00:00", Open, null, "", "2 Presale")]
    [InlineData("2", "07:00:00", null, null, "2024-05-21 09:00:00", "2 Presale 2024-05-21 09:00:00")]
    [InlineData("2", "07:00:00", null, null, "2024-05-20 07:00:00", "2 Presale")]
    [InlineData("2", "07:00:00", null, null, null, "2 UndatedPresale")]
    // Nonsense
    [InlineData("1", "soon", Open, Close, null, "1 Buy")]
    [InlineData("2", "07:00:00", null, null, "soon", "2 Presale")]
    [InlineData("7", "07:00:00", Open, Close, null, "7 Unknown")]
    public void TheTimesDecideWhatIsShown(
        string sell,
        string now,
        string? startTime,
        string? endTime,
        string? promotion,
        string expected
    )
    {
        var product = new CollectionInfoData
        {
            sell = sell,
            price = 9.9,
            promotionStartDate = promotion,
        };
        var data = Json.Write(
            new
            {
                nowTime = "2024-05-20 " + now,
                startTime,
                endTime,
            }
        );

        SaleRules.TakeTimes(product, Json.TryParse(data)!.Value, today: new(2024, 5, 20));
        var sale = SaleRules.Decide(product);

        Assert.Equal(expected, $"{product.sell} {sale.State} {sale.OpensAt}{sale.SecondsLeft}".TrimEnd());
    }
}
