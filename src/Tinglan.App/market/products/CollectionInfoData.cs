namespace Tinglan.App;

/// <summary>A product of the home list.</summary>
sealed class CollectionInfoData : ISaleRecord
{
    public int id { get; set; }
    public string? name { get; set; }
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
    public string? promotionStartDate { get; set; }
    public string? promotionEndTime { get; set; }

    /// <summary>Despite its name, the number of likes.</summary>
    public int promotionPerLimit { get; set; }
    public string? isLike { get; set; }

    /// <summary>The number of views.</summary>
    public int pv { get; set; }
    public int isAr { get; set; }
    public string? sell { get; set; }
    public string? nowTime { get; set; }
    public string? startTime { get; set; }
    public string? endTime { get; set; }
    public float NormalizedScrollPosition { get; set; }

    string? ISaleRecord.PromotionStart => promotionStartDate;
}
