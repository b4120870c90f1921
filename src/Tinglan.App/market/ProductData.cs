namespace Tinglan.App;

/// <summary>What a product's record in the list and its detail have in common.</summary>
abstract class ProductData
{
    public int id { get; set; }
    public string? name { get; set; }

    /// <summary>The addresses of the long pictures, separated by commas.</summary>
    public string? detailMobileHtml { get; set; }

    /// <summary>The edition size, in words.</summary>
    public string? weight { get; set; }
    public double price { get; set; }
    public int stock { get; set; }

    /// <summary>The issuer's name; <see cref="pic"/> is the issuer's avatar.</summary>
    public string? unit { get; set; }
    public string? pic { get; set; }
    public string? albumPics { get; set; }
    public string? albumPicsThreeD { get; set; }
    public string? level { get; set; }
    public string? labelName { get; set; }
    public string? labelStyle { get; set; }

    /// <summary>"0" stopped, "1" on sale, "2" presale.</summary>
    public string? sell { get; set; }

    /// <summary>The server's date and time, against which all others are compared.</summary>
    public string? nowTime { get; set; }

    /// <summary>The start of today's sale hours.</summary>
    public string? startTime { get; set; }
    public string? endTime { get; set; }
    public string? promotionStartDate { get; set; }

    /// <summary>The date and time at which a presale opens. The two records keep it under different keys.</summary>
    internal abstract string? PromotionStart { get; set; }

    /// <summary>The key of <see cref="PromotionStart"/> in a reply.</summary>
    internal abstract string PromotionStartKey { get; }
}
