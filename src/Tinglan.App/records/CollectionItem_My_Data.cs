using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>An owned copy of a collectible, as the gallery lists it.</summary>
sealed class CollectionItem_My_Data
{
    /// <summary>The certificate id of this copy.</summary>
    public string? id { get; set; }

    public int productId { get; set; }
    public string? albumPics { get; set; }
    public string? name { get; set; }

    /// <summary>The issuer.</summary>
    public string? unit { get; set; }

    public string? sequence { get; set; }

    /// <summary>How the copy was obtained.</summary>
    public int type { get; set; }

    /// <summary>Empty while the copy is being minted.</summary>
    public string? orderHash { get; set; }

    public string? archiveUrl { get; set; }

    [JsonIgnore]
    public Texture? tex_albumPics { get; set; }
}
