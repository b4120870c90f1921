namespace Tinglan.App;

/// <summary>A user whom the signed-in user has blocked.</summary>
sealed class ShieldListItemData
{
    public int id { get; set; }
    public string? username { get; set; }
    public string? nickname { get; set; }
    public string? icon { get; set; }
}
