/*
 * Builds titles and addresses from the configured web host. The values are computed at each call,
 * so an address carries the session token of that moment and should be fetched anew for each load.
 */
using static Tinglan.App.Panel_CommonWebView;

namespace Tinglan.App;

/// <summary>The pages of the service's web host. Those that need to know the user get the session token as "tid".</summary>
static class WebPages
{
    public static string Activities => $"{Site}?tid={Token}";

    static string Site => Settings.Current.WebHost;
    /// <summary>
    /// Escaped because it goes into a query string; the fallback is needed since EscapeDataString
    /// throws on null.
    /// </summary>
    static string Token => Uri.EscapeDataString(Session.GetUserToken() ?? "");

    /// <summary>
    /// Null for a type without a page, which callers must handle or rule out.
    /// </summary>
    public static (string Title, string Address)? Of(WebType type) =>
        type switch
        {
            WebType.PrivacyPolicy => ("隐私政策", Site + "/agreement?type=1"),
            WebType.AboutUs => ("关于我们", Site + "/agreement?type=2"),
            WebType.UserAgreement => ("用户协议", Site + "/agreement?type=3"),
            WebType.CancellationAgreement => ("注销协议", Site + "/agreement?type=6"),
            WebType.ContactService => ("联系客服", Site + "/customerService"),
            WebType.Feedback => ("意见反馈", Site + "?callback=/feedback&tid=" + Token),
            WebType.ShippingAddress => ("收货地址", Site + "/login?callback=/harvestAddress&tid=" + Token),
            _ => null,
        };
}
