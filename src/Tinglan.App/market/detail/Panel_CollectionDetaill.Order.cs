using System.Text.Json.Nodes;

namespace Tinglan.App;

sealed partial class Panel_CollectionDetaill
{
    bool isSubmittingOrder;

    /// <summary>Orders the shown product. A free one is the user's at once; a priced one goes on to the payment page.</summary>
    /// <param name="giveMemberId">The friend it is for, or empty for the user's own order.</param>
    /// <param name="callBack">For a gift: runs just before the payment page opens.</param>
    public void SubmitOrder(string giveMemberId, Action? callBack)
    {
        if (!RequireSignIn() || Session.User is not { } user)
            return;
        if (!Session.CheckRealName())
        {
            Toast("请先未实名认证！");
            Open<Panel_RealNameAuth>(page => page.RealNameAuth(user));
        }
        else if (isSubmittingOrder)
            Toast("操作频繁！");
        else if (mCollectionDetailData is { } product)
            Run(() => giveMemberId == "" ? Submit(product) : Submit(product, int.Parse(giveMemberId), callBack));
    }

    static void ChooseRecipient()
    {
        if (RequireSignIn())
            Open<Panel_MyFriends>(page => page.InitPanel(true));
    }

    async Task Submit(CollectionDetailData product, int? giveMemberId = null, Action? beforePaying = null)
    {
        isSubmittingOrder = true;
        try
        {
            var reply = await Send(OrderRequest(product.id, giveMemberId));
            if (reply?.Code == 500)
                Toast(reply.Message);
            if (reply is not { Code: 200, Data: { } data })
                return;
            var order = new OrderData().SetOrderData(data);
            if (product.price == 0)
            {
                Toast("领取成功，藏品已添加至我的展馆");
                return;
            }
            beforePaying?.Invoke();
            await Wait.Callback(shown => Open<Panel_Pay>(page => page.InitPanel(order), shown));
        }
        finally
        {
            isSubmittingOrder = false;
        }
    }

    static Request OrderRequest(int productId, int? giveMemberId)
    {
        var body = new JsonObject { ["productId"] = productId };
        if (giveMemberId is not null)
            body["giveMemberId"] = giveMemberId;
        body["qty"] = 1;
        return Request.PostJson(URLPath.SUBMIT_ORDER, body).LogAs("Submit Order >>>");
    }
}
