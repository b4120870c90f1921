namespace Tinglan.App;

static class Price
{
    /// <summary>Without fixed decimals: ￥99, ￥9.9, ￥0.01.</summary>
    public static string Text(double amount) => "￥" + amount.ToString("G15");

    /// <summary>A product that costs nothing shows no price.</summary>
    public static string TextUnlessFree(double amount) => amount == 0 ? "" : Text(amount);
}
