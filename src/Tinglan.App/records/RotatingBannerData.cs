namespace Tinglan.App;

/// <summary>A banner of the home page.</summary>
sealed class RotatingBannerData
{
    public int id { get; set; }
    public string? name { get; set; }
    public int type { get; set; }
    public string? pic { get; set; }
    public string? startTime { get; set; }
    public string? endTime { get; set; }
    public int status { get; set; }
    public int clickCount { get; set; }
    public int orderCount { get; set; }

    /// <summary>The addresses of the banner page's pictures, separated by commas.</summary>
    public string? url { get; set; }

    public string? note { get; set; }
    public int sort { get; set; }
    public string? createTime { get; set; }
}
