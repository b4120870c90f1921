namespace Tinglan.App;

/// <summary>A comment under a post, or a reply to one.</summary>
sealed class CommentsAndReplaysData
{
    public string? uid { get; set; }
    public int memberId { get; set; }

    /// <summary>The id of the comment that this one answers; empty for a comment on the post itself.</summary>
    public string? parentId { get; set; }

    public string? content { get; set; }

    /// <summary>The author of the answered comment.</summary>
    public int receiverId { get; set; }

    public int commentType { get; set; }
    public string? createTime { get; set; }
}

/// <summary>The server's numbers for what can be done under a post.</summary>
static class CommentType
{
    public const int Like = 1;
    public const int Comment = 2;
    public const int Reply = 3;
}
