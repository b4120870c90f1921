namespace Tinglan.App;

sealed class MyFriendData
{
    public int id { get; set; }
    public string? userName { get; set; }
    public string? nickName { get; set; }
    public string? icon { get; set; }
    public int gender { get; set; }
    public string? labelName { get; set; }
    public int productCount { get; set; }
    public string? labelStyle { get; set; }
}
