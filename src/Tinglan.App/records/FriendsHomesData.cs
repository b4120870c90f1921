using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>A post of the social circle. Two are the same post when their ids are.</summary>
sealed class FriendsHomesData
{
    public string? uid { get; set; }
    public string? memberNickName { get; set; }
    public int memberId { get; set; }
    public string? createTime { get; set; }
    public int showStatus { get; set; }

    /// <summary>The post's collectibles, as the JSON text of an array.</summary>
    public string? productAttribute { get; set; }

    public string? content { get; set; }
    public string? pics { get; set; }

    /// <summary>The member ids of those who like the post.</summary>
    public string?[]? praise_uid_list { get; set; }

    public CommentsAndReplaysData?[]? comment_msg_list { get; set; }
    public string? labelName { get; set; }
    public string? labelStyle { get; set; }

    /// <summary>The collectibles read from their text; null when there is none or it cannot be read.</summary>
    [JsonIgnore]
    public ProductAttributeData[]? productAttributeData => field ??= ReadCollectibles();

    ProductAttributeData[]? ReadCollectibles()
    {
        try
        {
            return Json.TryParse(productAttribute)?.ListOf<ProductAttributeData>().ToArray();
        }
        catch (UnreadableReply failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }
}
