using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>The signed-in user's profile.</summary>
sealed class UserInfoData
{
    public int id { get; set; }
    public string? username { get; set; }
    public string? nickname { get; set; }
    public string? phone { get; set; }
    public int status { get; set; }
    public string? createTime { get; set; }
    public string? icon { get; set; }

    /// <summary>1 once the user has passed real-name authentication.</summary>
    public int isRealName { get; set; }

    /// <summary>1 when the feed shows friends' posts only.</summary>
    public int vyoCircleSwitch { get; set; }

    /// <summary>1 when only friends see the user's posts.</summary>
    public int onlyFriendShow { get; set; }

    /// <summary>The user's own code, to be given to others.</summary>
    public string? inviteCode { get; set; }

    /// <summary>The code of whoever recommended the user.</summary>
    public string? recommendCode { get; set; }

    public string? updateTime { get; set; }
    public string? identityCard { get; set; }

    // The picture cache owns these two; one that it has freed counts as absent.
    [JsonIgnore]
    public Texture? tex_UserAvatar
    {
        get => field is { IsFreed: false } ? field : null;
        set;
    }

    [JsonIgnore]
    public Texture? tex_UserLabelStyle
    {
        get => field is { IsFreed: false } ? field : null;
        set;
    }
}
