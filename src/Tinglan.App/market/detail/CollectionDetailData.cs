using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>The detail of a product on sale.</summary>
sealed class CollectionDetailData : ProductData
{
    /// <summary>The header's picture or video.</summary>
    public string? albumPicsFrame { get; set; }

    public string? isPay { get; set; }
    public string? promotionStartTime { get; set; }
    public string? playUrl { get; set; }
    public string? playRule { get; set; }
    public string? descriptionUrl { get; set; }
    public string? issuerUrl { get; set; }
    public string? certifiedByUrl { get; set; }

    /// <summary>The header owns it, and frees it when the page is cleared.</summary>
    [JsonIgnore]
    public Texture? tex_AlbumPicsFrame { get; set; }

    internal override string? PromotionStart
    {
        get => promotionStartTime;
        set => promotionStartTime = value;
    }

    internal override string PromotionStartKey => nameof(promotionStartTime);
}
