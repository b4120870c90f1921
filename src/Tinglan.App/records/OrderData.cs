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

    /// <summary>Takes what a reply's "data" has to say; a key that is missing or null leaves its field as it was.</summary>
    public OrderData SetOrderData(JsonElement data)
    {
        id = data.Text("id") ?? id;
        memberId = data.Int("memberId") ?? memberId;
        orderSn = data.Text("orderSn") ?? orderSn;
        createTime = data.Text("createTime") ?? createTime;
        giveMemberId = data.Int("giveMemberId") ?? giveMemberId;
        giveMemberName = data.Text("giveMemberName") ?? giveMemberName;
        orderOverTime = data.Int("orderOverTime") ?? orderOverTime;
        currentTime = data.Text("currentTime") ?? currentTime;
        outTime = data.Text("outTime") ?? outTime;
        payAmount = data.Field("payAmount")?.As<double>() ?? payAmount;
        payType = data.Text("payType") ?? payType;
        return this;
    }
}
