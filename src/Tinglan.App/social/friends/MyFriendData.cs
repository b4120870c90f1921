using System.Text.Json.Serialization;

namespace Tinglan.App;

sealed class MyFriendData
{
    public int id { get; set; }
    public string? userName { get; set; }
    public string? nickName { get; set; }
    public string? icon { get; set; }
    public int gender { get; set; }
    public string? labelName { get; set; }
    public int productCount { get; set; }
    public string? labelStyle { get; set; }

    // The list leaves these two empty: its pictures live in the picture cache.
    [JsonIgnore]
    public Texture? tex_Avatar { get; set; }

    [JsonIgnore]
    public Texture? tex_LabelStyle { get; set; }
}
