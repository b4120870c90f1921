namespace Tinglan.App;

/// <summary>A collectible shown on a post.</summary>
sealed class ProductAttributeData
{
    public int productId { get; set; }

    /// <summary>Names the author's own copy.</summary>
    public string? certificateId { get; set; }

    public string? albumPics { get; set; }
}
