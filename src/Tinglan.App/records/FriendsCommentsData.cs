namespace Tinglan.App;

/// <summary>A notice that someone has liked a post of the user's, commented on it or replied under it.</summary>
sealed class FriendsCommentsData
{
    public string? uid { get; set; }

    /// <summary>Who did it.</summary>
    public int memberId { get; set; }

    public string? parentId { get; set; }
    public string? content { get; set; }

    /// <summary>One of <see cref="CommentType"/>.</summary>
    public int commentType { get; set; }

    public string? createTime { get; set; }

    /// <summary>The picture that stands for the post.</summary>
    public string? pics { get; set; }

    public string? tweetId { get; set; }
}
