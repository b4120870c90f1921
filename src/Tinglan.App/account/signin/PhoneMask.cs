namespace Tinglan.App;

static class PhoneMask
{
    /// <summary>13812345678 becomes 138****5678. A shorter number shows what it has of those two stretches.</summary>
    public static string Apply(string? phone) =>
        string.IsNullOrEmpty(phone) ? "" : string.Concat([.. phone.Take(3), .. "****", .. phone.Skip(7).Take(4)]);
}
