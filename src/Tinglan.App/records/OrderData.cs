namespace Tinglan.App;

/// <summary>An order to pay.</summary>
sealed class OrderData
{
    public string id { get; set; } = "";
    public int memberId { get; set; }
    public string orderSn { get; set; } = "";
    public string createTime { get; set; } = "";
    public int giveMemberId { get; set; }

    /// <summary>Empty unless the order is a gift.</summary>
    public string giveMemberName { get; set; } = "";

    public int orderOverTime { get; set; }

    /// <summary>The server's time when it answered.</summary>
    public string currentTime { get; set; } = "";

    /// <summary>The server time by which the order must be paid.</summary>
    public string outTime { get; set; } = "";

    public double payAmount { get; set; }
    public string payType { get; set; } = "";
}
