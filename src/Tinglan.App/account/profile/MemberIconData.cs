/*
 * Holds one avatar choice, whose iconUrl is the picture shown and whose id is sent to choose it.
 */
namespace Tinglan.App;

/// <summary>One of the ready-made avatars.</summary>
sealed class MemberIconData
{
    public int id { get; set; }
    public string? iconUrl { get; set; }
    public int type { get; set; }
    public int status { get; set; }
    public string? createTime { get; set; }
    public string? create { get; }
}
