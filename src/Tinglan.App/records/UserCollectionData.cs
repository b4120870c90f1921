/*
 * Matches picked collectibles by certificateId alone, so two copies of one product stay distinct.
 */
namespace Tinglan.App;

/// <summary>A collectible chosen for a new post.</summary>
sealed class UserCollectionData
{
    public int productId { get; set; }
    public string? certificateId { get; set; }
    public string? albumPics { get; set; }

    public bool IsSameAs(UserCollectionData other) => certificateId == other.certificateId;

    /// <summary>
    /// Drops the first match, possibly another instance; without one, nothing changes.
    /// </summary>
    public void RemoveFrom(List<UserCollectionData> choice)
    {
        if (choice.Find(IsSameAs) is { } entry)
            choice.Remove(entry);
    }
}
