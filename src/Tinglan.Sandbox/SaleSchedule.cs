namespace Tinglan.Sandbox;

/// <summary>When a product sells. Schedules go by the clock, so every sale state can be seen at any hour.</summary>
enum SaleSchedule
{
    Open,
    ClosedToday,
    Ended,

    /// <summary>Starts in a few days, whenever one looks.</summary>
    Announced,

    /// <summary>Counts down for two minutes, sells for two, and begins again.</summary>
    Flash,

    /// <summary>Counts down while <see cref="Flash"/> sells.</summary>
    FlashAlternate,

    /// <summary>Counts down through every even hour and sells through every odd one.</summary>
    Hourly,
}

/// <param name="Sell">"0" stopped, "1" on sale, "2" presale.</param>
sealed record SaleState(string Sell, DateTime? Opens = null, bool HasHours = false)
{
    public static SaleState Of(Row product, DateTime now) =>
        Enum.Parse<SaleSchedule>(product.Text("schedule")) switch
        {
            _ when product.Int("stock") <= 0 => new("0"),
            SaleSchedule.Open => new("1"),
            SaleSchedule.ClosedToday => new("0", HasHours: true),
            SaleSchedule.Announced => new("2", now.Date.AddDays(2 + product.Int("id") % 5).AddHours(20)),
            SaleSchedule.Flash => Cycle(now, minutes: 2, shift: 0),
            SaleSchedule.FlashAlternate => Cycle(now, minutes: 2, shift: 1),
            SaleSchedule.Hourly => Cycle(now, minutes: 60, shift: 0),
            _ => new("0"),
        };

    static SaleState Cycle(DateTime now, int minutes, int shift)
    {
        var phase = (int)now.TimeOfDay.TotalMinutes / minutes;
        return (phase + shift) % 2 == 1 ? new("1") : new("2", now.Date.AddMinutes((phase + 1) * minutes));
    }
}
