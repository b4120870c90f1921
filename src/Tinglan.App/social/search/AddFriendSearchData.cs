using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>A user that a search has found.</summary>
sealed class AddFriendSearchData
{
    public int id { get; set; }
    public string? userName { get; set; }
    public string? nickName { get; set; }
    public int gender { get; set; }
    public string? icon { get; set; }
    public string? labelStyle { get; set; }

    /// <summary>The server has answered a friend request to this user.</summary>
    public bool wasSend { get; set; }

    // The list leaves these two empty: its pictures live in the picture cache.
    [JsonIgnore]
    public Texture? tex_Avatar { get; set; }

    [JsonIgnore]
    public Texture? tex_LabelStyle { get; set; }
}
