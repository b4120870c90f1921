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

/// <summary>Works out from a product's times whether it can be had now, later or no more.</summary>
static class SaleRules
{
    static readonly TimeSpan LongestCountdown = TimeSpan.FromHours(8);

    /// <summary>Takes the times from a detail reply's "data". Its sale hours are times of day, and get today's date.</summary>
    public static void TakeTimes(ProductData record, JsonElement data, DateTime today)
    {
        record.nowTime = data.Text("nowTime");
        record.startTime = Dated("startTime") ?? record.startTime;
        record.endTime = Dated("endTime") ?? record.endTime;

        // An empty time stays empty: with a date before it, it would read as midnight.
        string? Dated(string key) => data.Text(key) is { Length: > 0 } time ? $"{today:yyyy-M-d} {time}" : null;
    }

    /// <summary>What to show. A product that is on sale outside its hours has its "sell" changed for good.</summary>
    public static Sale Decide(ProductData record)
    {
        if (
            record.sell == "1"
            && Ahead(record, record.startTime) is { } start
            && Ahead(record, record.endTime) is { } end
        )
        {
            if (start > TimeSpan.Zero)
            {
                record.sell = "2";
                return Awaiting(record, record.startTime);
            }
            if (end < TimeSpan.Zero)
                record.sell = "0";
        }
        return record.sell switch
        {
            "0" when string.IsNullOrEmpty(record.startTime) || string.IsNullOrEmpty(record.endTime) => new(
                SaleState.Stopped
            ),
            "0" => new(SaleState.StoppedToday),
            "1" => new(OnSale(record)),
            "2" => Presale(record),
            _ => new(SaleState.Unknown),
        };
    }

    /// <summary>The state of a product that is on sale, and so also of one whose countdown has run out.</summary>
    public static SaleState OnSale(ProductData record) => record.price == 0 ? SaleState.Claim : SaleState.Buy;

    static Sale Presale(ProductData record)
    {
        if (string.IsNullOrEmpty(record.startTime))
            return string.IsNullOrEmpty(record.PromotionStart)
                ? new(SaleState.UndatedPresale)
                : Awaiting(record, record.PromotionStart);

        // With sale hours, a date can only be their start and a countdown can only run to the promotion's.
        return Ahead(record, record.startTime) > LongestCountdown
            ? Awaiting(record, record.startTime)
            : Awaiting(record, record.PromotionStart) with
            {
                OpensAt = null,
            };
    }

    static Sale Awaiting(ProductData record, string? target)
    {
        if (
            ServerTime.Parse(record.nowTime) is not { } now
            || ServerTime.Parse(target) is not { } opens
            || opens <= now
        )
            return new(SaleState.Presale);
        return opens - now > LongestCountdown
            ? new(SaleState.Presale, OpensAt: target)
            : new(SaleState.Presale, SecondsLeft: TimeBetween.GetSubSeconds(now, opens));
    }

    static TimeSpan? Ahead(ProductData record, string? target) =>
        ServerTime.Parse(target) - ServerTime.Parse(record.nowTime);
}
