namespace Tinglan.App;

enum SaleState
{
    Unknown,
    Stopped,

    /// <summary>Stopped, but the product has daily sale hours.</summary>
    StoppedToday,
    Buy,
    Claim,
    Presale,

    /// <summary>In presale with no time at all. The list shows no badge for it.</summary>
    UndatedPresale,
}

/// <param name="OpensAt">The start of a presale that is too far off to count down to, as the record writes it.</param>
/// <param name="SecondsLeft">The seconds to count down, for a presale that is near.</param>
readonly record struct Sale(SaleState State, string? OpensAt = null, int? SecondsLeft = null);

/// <summary>
/// Works out from a product's times whether it can be had now, later or no more. The record keeps what the server
/// said, so the same record gives the same answer whenever it is shown again.
/// </summary>
static class SaleRules
{
    static readonly TimeSpan LongestCountdown = TimeSpan.FromHours(8);

    /// <summary>
    /// Takes the times from a detail reply's "data", with the sale state and the promotion start that go with them.
    /// Its sale hours are times of day, and get today's date. A key that the reply lacks leaves the record as it was.
    /// </summary>
    public static void TakeTimes(ProductData record, JsonElement data, DateTime today)
    {
        record.nowTime = data.Text("nowTime");
        record.startTime = Dated("startTime") ?? record.startTime;
        record.endTime = Dated("endTime") ?? record.endTime;
        // The list was read earlier, and its state set against this reply's time would match neither moment.
        record.sell = data.Text("sell") ?? record.sell;
        record.PromotionStart = data.Text(record.PromotionStartKey) ?? record.PromotionStart;

        // An empty time stays empty: with a date before it, it would read as midnight.
        string? Dated(string key) => data.Text(key) is { Length: > 0 } time ? $"{today:yyyy-M-d} {time}" : null;
    }

    /// <summary>What to show, at the record's "nowTime" or that much later.</summary>
    public static Sale Decide(ProductData record, TimeSpan later = default)
    {
        var now = ServerTime.Parse(record.nowTime) + later;
        var sell = record.sell;
        if (sell == "1" && Ahead(record.startTime) is { } start && Ahead(record.endTime) is { } end)
        {
            if (start > TimeSpan.Zero)
                return Awaiting(now, record.startTime);
            if (end < TimeSpan.Zero)
                sell = "0";
        }
        return sell switch
        {
            "0" when string.IsNullOrEmpty(record.startTime) || string.IsNullOrEmpty(record.endTime) => new(
                SaleState.Stopped
            ),
            "0" => new(SaleState.StoppedToday),
            "1" => new(OnSale(record)),
            "2" => Presale(record, now),
            _ => new(SaleState.Unknown),
        };

        TimeSpan? Ahead(string? target) => ServerTime.Parse(target) - now;
    }

    /// <summary>The state once a countdown of that many seconds has run out.</summary>
    public static SaleState Opened(ProductData record, int seconds) =>
        Decide(record, TimeSpan.FromSeconds(seconds)).State switch
        {
            // The countdown ran to the moment of opening, which the server's "presale" was said before.
            SaleState.Presale or SaleState.UndatedPresale => OnSale(record),
            var state => state,
        };

    static SaleState OnSale(ProductData record) => record.price == 0 ? SaleState.Claim : SaleState.Buy;

    static Sale Presale(ProductData record, DateTime? now)
    {
        if (string.IsNullOrEmpty(record.startTime))
            return string.IsNullOrEmpty(record.PromotionStart)
                ? new(SaleState.UndatedPresale)
                : Awaiting(now, record.PromotionStart);

        // With sale hours, a date can only be their start and a countdown can only run to the promotion's.
        return ServerTime.Parse(record.startTime) - now > LongestCountdown
            ? Awaiting(now, record.startTime)
            : Awaiting(now, record.PromotionStart) with
            {
                OpensAt = null,
            };
    }

    static Sale Awaiting(DateTime? now, string? target)
    {
        if (now is not { } from || ServerTime.Parse(target) is not { } opens || opens <= from)
            return new(SaleState.Presale);
        return opens - from > LongestCountdown
            ? new(SaleState.Presale, OpensAt: target)
            : new(SaleState.Presale, SecondsLeft: TimeBetween.GetSubSeconds(from, opens));
    }
}
