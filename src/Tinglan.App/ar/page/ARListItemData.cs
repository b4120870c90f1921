namespace Tinglan.App;

/// <summary>One effect of the server's list.</summary>
sealed class ARListItemData
{
    public int id;
    public string? thumbnailUrl;
    public string? arUrl;
    public string? grade;
    public string? cnName;
    public string? arIdentification;
}
