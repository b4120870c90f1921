namespace Tinglan.App;

/// <summary>A collectible chosen for a new post. Two are the same when their certificate ids are.</summary>
sealed class UserCollectionData
{
    public int productId { get; set; }
    public string? certificateId { get; set; }
    public string? albumPics { get; set; }
}
