using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>A tag that the user owns.</summary>
sealed class UserTagData
{
    public int id { get; set; }
    public string? labelName { get; set; }
    public string? labelLevel { get; set; }

    /// <summary>The address of the tag's picture.</summary>
    public string? labelStyle { get; set; }

    public string? deleteStatus { get; set; }
    public string? createTime { get; set; }

    /// <summary>0 when the tag is shown on the profile.</summary>
    public int displayFlag { get; set; }

    [JsonIgnore]
    public Texture? tex_labelStyle { get; set; }
}
