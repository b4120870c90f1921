using System.Text.Json.Serialization;

namespace Tinglan.App;

/// <summary>An entry of the order list.</summary>
sealed class MyOrdersData
{
    public const int Unpaid = 0;
    public const int Paid = 1;

    public string? id { get; set; }
    public string? orderSn { get; set; }
    public int status { get; set; }
    public string? createTime { get; set; }
    public string? paymentTime { get; set; }
    public double totalAmount { get; set; }
    public string? albumPics { get; set; }
    public string? name { get; set; }
    public string? unit { get; set; }

    /// <summary>The server time at which an unpaid order expires.</summary>
    public string? outTime { get; set; }

    public int orderOverTime { get; set; }

    /// <summary>The server's time when it answered.</summary>
    public string? currentTime { get; set; }

    /// <summary>Empty unless the order is a gift.</summary>
    public string? giveMemberName { get; set; }

    /// <summary>The app's real time when the answer arrived, from which the time left is counted.</summary>
    [JsonIgnore]
    public double ReceivedAt { get; set; }
}
