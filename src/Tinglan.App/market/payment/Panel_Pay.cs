/*
 * Loads one order, lets the user pay it and learns the outcome from a callback. InitPanel resets
 * the page and fetches the order, whose times start the countdown; confirming asks the server for
 * payment parameters and passes them to the host activity, which answers through WXCallback.
 * mOrderData is the order on show and handedOver the one whose result is awaited; they can differ
 * once the page has been closed or reopened.
 */
namespace Tinglan.App;

/// <summary>Shows one unpaid order and hands its payment to WeChat, which reports back through the host activity.</summary>
sealed partial class Panel_Pay() : UIPanel(PageStatu.Pay)
{
    public enum WXPayState
    {
        OK = 0,
        Other = -1,
        Cancel = -2,
    }

    const string Bought = "你已成功拥有藏品，可以将精彩分享到炫圈\r\n（ 藏品有实物，请及时维护收货地址）";
    const string Given = "购买成功，你的礼物已送达，快告诉炫友这个好消息\r\n（ 藏品有实物，请提醒炫友去维护收货地址）";

    /// <summary>
    /// Created in Start. Clear uses it, so Start must have run before InitPanel.
    /// </summary>
    PaymentCountdown countdown = null!;
    OrderData? mOrderData;
    /// <summary>
    /// True while the payment request runs, and again from the hand-over until the callback or a
    /// Clear; confirming is ignored meanwhile.
    /// </summary>
    bool isRequesting;
    bool isAndroidPlatform;
    IHostActivity? jo;

    // Outlives a close of the page, because the result may come after one.
    OrderData? handedOver;

    /// <summary>Only the order's id is read; the rest is fetched afresh.</summary>
    public void InitPanel(OrderData _orderData)
    {
        // Must precede Run, because Clear stops the panel's routines and would stop the new
        // request as well.
        Clear();
        Run(() => GetOrder(_orderData.id));
    }

    /// <summary>The host activity calls this by name, with a <see cref="WXPayState"/> as text.</summary>
    public void WXCallback(string paymentStatus)
    {
        Log.Info("WXCallback >> " + paymentStatus);
        // The order handed over comes first, since closing the page has already set mOrderData to
        // null.
        var order = handedOver ?? mOrderData;
        (handedOver, isRequesting) = (null, false);
        // The D format turns OK into "0". Any other text, such as "-2" for Cancel, ends here with
        // the confirm button usable again.
        if (paymentStatus != $"{WXPayState.OK:D}")
            return;
        Toast(string.IsNullOrEmpty(order?.giveMemberName) ? Bought : Given);
        // If order A was paid but the page now shows B, the toast still appears while B stays open
        // and its countdown runs on.
        if (order is null || order.id != mOrderData?.id)
            return;
        // Stopped before hiding, so that no timeout is announced for a paid order.
        countdown.Stop();
        Hide();
    }

    protected override void Start()
    {
        base.Start();
        countdown = Node.Attach(new PaymentCountdown(mText_CountDownTime, OnTimedOut));
        isAndroidPlatform = Host.Platform is RuntimePlatform.Android or RuntimePlatform.WindowsEditor;
        if (isAndroidPlatform)
            Init_WechatPay();
        mButton_Return.Clicked += OnButtonReturnClick;
        mButton_ConfirmPay.Clicked += OnConfirmPayClick;
    }

    protected override void OnHideCompleted() => Clear();

    void Init_WechatPay() => jo = Host.Activity;

    void OnButtonReturnClick() => Hide();

    void OnTimedOut()
    {
        Toast("支付超时", 1.2f);
        Hide();
    }

    async Task GetOrder(string orderId)
    {
        if (
            await Send(Request.Get(URLPath.GET_ORDER).Query("orderId", orderId).LogAs("Get Order >>>")) is not { } reply
        )
            return;
        // A null reply has already returned without a toast here; this one covers a reply whose
        // data is not an object.
        if (reply.Data is { ValueKind: JsonValueKind.Object } data)
            SetOrderInfo(mOrderData = new OrderData().SetOrderData(data));
        else
            Toast("获取订单失败，请重试");
    }

    void SetOrderInfo(OrderData order)
    {
        mText_TotalAmount.Value = Price.Text(order.payAmount);
        ShowReceiver(order.giveMemberName);
        countdown.Begin(order.outTime, order.currentTime);
    }

    void ShowReceiver(string? name)
    {
        mGiveUser.Active = !string.IsNullOrEmpty(name);
        mText_GiveUserName.Value = name;
    }

    void OnConfirmPayClick()
    {
        // Checked from left to right, so the installation is queried last. On other platforms jo
        // stays null and nothing is sent.
        if (!isRequesting && isAndroidPlatform && mOrderData is { } order && CheckWXInstalled())
            Run(() => WXPay(order));
    }

    bool CheckWXInstalled()
    {
        var installed = jo?.IsWechatInstalled() ?? false;
        Log.Info(installed ? "Is Wechat Installed" : "NO Wechat Installed");
        return installed;
    }

    async Task WXPay(OrderData order)
    {
        var request = Request.Get(URLPath.TO_PAY).Query("orderId", order.id).Query("payType", "wechat");
        if (!string.IsNullOrWhiteSpace(inputField_InvitionCode.Value))
            request.Query("invitationCode", inputField_InvitionCode.Value);
        // Set before the await, so a second tap during the request does nothing.
        isRequesting = true;
        var reply = await Send(request.LogAs("TO  PAY >>>"));
        isRequesting = false;
        // An object with code 200 goes on to WeChat. Code 200 without one is just logged, another
        // code shows the server's message, and a null reply passes silently.
        if (reply is { Code: 200, Data: { ValueKind: JsonValueKind.Object } parameters })
            HandOver(order, parameters);
        else if (reply?.Code == 200)
            Log.Info(NetworkTrouble);
        else if (reply?.Code is not null)
            Toast(reply.Message);
    }

    void HandOver(OrderData order, JsonElement parameters)
    {
        // jo is not null here, because CheckWXInstalled returns false without it. The two names
        // tell the activity where to deliver the result, so nameof keeps them in step with a
        // rename.
        jo!.WeChatPayReq(
            Read("appid"),
            Read("partnerid"),
            Read("prepayid"),
            Read("package"),
            Read("noncestr"),
            Read("timestamp"),
            Read("sign"),
            nameof(Panel_Pay),
            nameof(WXCallback)
        );
        // Only now, since a parameter that cannot be read means that no result will come.
        (handedOver, isRequesting) = (order, true);

        string Read(string key) => parameters.Text(key) ?? "";
    }

    void Clear()
    {
        // Comes first, so that a reply still under way cannot fill the page after the reset.
        StopRoutines();
        countdown.Clear();
        (mOrderData, isRequesting) = (null, false);
        inputField_InvitionCode.Value = mText_TotalAmount.Value = "";
        ShowReceiver(null);
    }
}
