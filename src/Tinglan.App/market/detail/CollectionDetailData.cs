using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>The detail of a product on sale.</summary>
sealed class CollectionDetailData : ISaleRecord
{
    public int id { get; set; }
    public string? name { get; set; }

    /// <summary>The addresses of the long pictures, separated by commas.</summary>
    public string? detailMobileHtml { get; set; }

    public string? weight { get; set; }
    public double price { get; set; }
    public int stock { get; set; }

    /// <summary>The issuer's name.</summary>
    public string? unit { get; set; }

    /// <summary>The issuer's avatar.</summary>
    public string? pic { get; set; }

    public string? albumPics { get; set; }
    public string? albumPicsThreeD { get; set; }

    /// <summary>The header's picture or video.</summary>
    public string? albumPicsFrame { get; set; }

    public string? level { get; set; }
    public string? labelName { get; set; }
    public string? labelStyle { get; set; }
    public string? isPay { get; set; }
    public string? promotionStartDate { get; set; }
    public string? promotionStartTime { get; set; }
    public string? sell { get; set; }
    public string? nowTime { get; set; }
    public string? startTime { get; set; }
    public string? endTime { get; set; }
    public string? playUrl { get; set; }
    public string? playRule { get; set; }
    public string? descriptionUrl { get; set; }
    public string? issuerUrl { get; set; }
    public string? certifiedByUrl { get; set; }

    /// <summary>The header owns it, and frees it when the page is cleared.</summary>
    [JsonIgnore]
    public Texture? tex_AlbumPicsFrame { get; set; }

    string? ISaleRecord.PromotionStart => promotionStartTime;
}
