namespace Tinglan.App;

/// <summary>What the sale rules read and write of a product's record, in the list and on the detail page alike.</summary>
interface ISaleRecord
{
    /// <summary>"0" stopped, "1" on sale, "2" presale.</summary>
    string? sell { get; set; }

    /// <summary>The server's date and time, against which all others are compared.</summary>
    string? nowTime { get; set; }

    /// <summary>The start of today's sale hours.</summary>
    string? startTime { get; set; }
    string? endTime { get; set; }

    /// <summary>The date and time at which a presale opens. The two records keep it under different keys.</summary>
    string? PromotionStart { get; }

    double price { get; }
}
