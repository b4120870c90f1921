using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>A notice of the system message centre.</summary>
sealed class MessageData
{
    public string? id { get; set; }
    public string? msg { get; set; }
    public string? msgTitle { get; set; }

    /// <summary>The notice's type, which decides its title and controls.</summary>
    public int msgFlag { get; set; }

    public int receiver { get; set; }
    public string? pics { get; set; }
    public int senderId { get; set; }
    public string? createTime { get; set; }
    public string? url { get; set; }

    /// <summary>The text of a JSON object that says where the notice leads, or empty.</summary>
    public string? paramJson { get; set; }

    [JsonIgnore]
    public CmsMsgData cmsMsgData { get; private set; } = new();

    public static MessageData Read(JsonElement element)
    {
        var notice = element.As<MessageData>();
        if (element.Field("cmsMsg") is { } record)
        {
            notice.cmsMsgData = record.As<CmsMsgData>();
            notice.cmsMsgData.msgInfoId = record.Field("msgInfoId")?.Int("id") ?? 0;
        }
        return notice;
    }
}

/// <summary>Whether the user has read a notice.</summary>
sealed class CmsMsgData
{
    public string? id { get; set; }
    public int memberId { get; set; }

    /// <summary>On the wire this is an object, of which only the id is kept.</summary>
    [JsonIgnore]
    public int msgInfoId { get; set; }

    public string? createTime { get; set; }

    /// <summary>1 unread, 0 read.</summary>
    public int signFlag { get; set; }
}

/// <summary>Where a notice leads. A number that the notice does not give is -1.</summary>
sealed record NoticeLink(int junpType = -1, int productId = -1, string orderId = "", int advertiseId = -1)
{
    /// <summary>A text that is not an object of that form leads nowhere.</summary>
    public static NoticeLink ParseParamJson(string? paramJson)
    {
        try
        {
            return Json.TryParse(paramJson) is { } keys
                ? new(
                    keys.Int("jumpType") ?? -1,
                    keys.Int("productId") ?? -1,
                    keys.Text("orderId") ?? "",
                    keys.Int("advertiseId") ?? -1
                )
                : new();
        }
        catch (UnreadableReply)
        {
            return new();
        }
    }
}
