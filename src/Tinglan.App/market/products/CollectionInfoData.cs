namespace Tinglan.App;

/// <summary>A product of the home list.</summary>
sealed class CollectionInfoData : ProductData
{
    public string? promotionEndTime { get; set; }

    /// <summary>Despite its name, the number of likes.</summary>
    public int promotionPerLimit { get; set; }
    public string? isLike { get; set; }

    /// <summary>The number of views.</summary>
    public int pv { get; set; }
    public int isAr { get; set; }
    public float NormalizedScrollPosition { get; set; }

    internal override string? PromotionStart
    {
        get => promotionStartDate;
        set => promotionStartDate = value;
    }

    internal override string PromotionStartKey => nameof(promotionStartDate);
}
