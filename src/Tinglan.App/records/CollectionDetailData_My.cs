using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>The detail of an owned copy.</summary>
sealed class CollectionDetailData_My
{
    /// <summary>The product's id, not the copy's.</summary>
    public int id { get; set; }

    public string? name { get; set; }

    /// <summary>The addresses of the long pictures, separated by commas.</summary>
    public string? detailMobileHtml { get; set; }

    public string? albumPicsThreeD { get; set; }
    public int productCount { get; set; }
    public string? paymentTime { get; set; }

    /// <summary>Empty while the copy is being minted.</summary>
    public string? productHash { get; set; }

    public string? archiveUrl { get; set; }

    /// <summary>The header's picture or video.</summary>
    public string? albumPicsFrame { get; set; }

    public string? sequence { get; set; }
    public string? nickname { get; set; }

    /// <summary>How the copy was obtained.</summary>
    public int type { get; set; }

    public int isAr { get; set; }

    /// <summary>Who gave it, for a gift.</summary>
    public string? sourceUserName { get; set; }

    public string? certificateId { get; set; }
    public string? videoUrl { get; set; }
    public string? albumPics { get; set; }

    [JsonIgnore]
    public Texture? tex_AlbumPicsFrame { get; set; }
}
