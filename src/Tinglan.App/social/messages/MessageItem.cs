/*
 * Shows one notice and handles its taps. SetInfo stores the record, parses its link and picks the
 * visible controls; the click handlers then work from those two fields. Reading a notice clears
 * the dot on the row and the flag in the record, which the message list holds too.
 */
namespace Tinglan.App;

/// <summary>One notice: it opens its full text, leads to what it is about, or answers a friend request.</summary>
sealed partial class MessageItem : View
{
    /// <summary>
    /// Also the index of this type's title in Titles.
    /// </summary>
    const int FriendRequest = 3;

    /// <summary>
    /// Indexed by msgFlag, from 0 to 14, so an entry inserted or moved changes the titles of the
    /// types after it.
    /// </summary>
    static readonly string[] Titles =
    [
        "藏品预售通知",
        "藏品购买通知",
        "赠送通知",
        "炫友添加通知",
        "炫圈评论",
        "炫圈点赞",
        "系统推送",
        "广告推送",
        "活动通知",
        "空投通知",
        "抽奖通知",
        "合成通知",
        "拉新通知",
        "藏品赠送通知",
        "盲盒通知",
    ];

    /// <summary>
    /// Both fields start with empty objects, so the handlers need no null checks before SetInfo.
    /// </summary>
    MessageData mMessageData = new();
    NoticeLink link = new();

    /// <summary>
    /// A notice that came without a cmsMsg keeps signFlag 0 and so counts as read.
    /// </summary>
    bool IsUnread => mMessageData.cmsMsgData.signFlag == 1;

    public void SetInfo(MessageData messageData)
    {
        mMessageData = messageData;
        link = NoticeLink.ParseParamJson(messageData.paramJson);
        mRedDot.Active = IsUnread;
        mText_msgTitle.Value = GetMsgTitle(messageData.msgFlag);
        mText_msg.Value = messageData.msg;
        mText_CreateTime.Value = messageData.createTime;
        mAddFriend.Active = messageData.msgFlag == FriendRequest;
        mViewDetails.Active = !mAddFriend.Active && !string.IsNullOrEmpty(messageData.paramJson);
    }

    protected override void Awake()
    {
        Panel_MessageList.OnSignAllMsg.Subscribe(this, ShowAsRead);
        mButton_Content.Clicked += OnContentClick;
        mButton_Detail.Clicked += OnDetailClick;
        mButton_Agree.Clicked += () => Run(() => ResponeAddFriend(agree: true));
        mButton_Refuse.Clicked += () => Run(() => ResponeAddFriend(agree: false));
    }

    /// <summary>
    /// A flag outside the table, such as -1 or 15, gives an empty title instead of an exception.
    /// </summary>
    static string GetMsgTitle(int msgFlag) => Titles.ElementAtOrDefault(msgFlag) ?? "";

    void OnContentClick()
    {
        // Runs beside the opening of the page, which does not wait for the server.
        Run(ReadMsg);
        Open<Panel_MessageDetail>(page => page.InitPanel(mMessageData.msg));
    }

    void OnDetailClick()
    {
        Run(ReadMsg);
        // The first match wins: advertiseId 5 with productId 9 opens the advert. A product with an
        // order opens the owned item, and one without an order needs a jumpType as well. A link
        // that fits none opens nothing.
        if (link.advertiseId != -1)
            Run(GetAdsById);
        else if (link is { productId: not -1, orderId: not "" })
            Open<Panel_CollectionDetaill_My>(page =>
                page.InitDataByOrderId(new() { productId = link.productId }, link.orderId)
            );
        else if (link is { productId: not -1, junpType: not -1 })
            Open<Panel_CollectionDetaill>(page => page.InitData(link.productId));
    }

    async Task ReadMsg()
    {
        if (!IsUnread)
            return;
        var request = Request.Get(URLPath.DO_READ_MSG, mMessageData.id).Authorize(Credential.TokenAlways);
        // With any other outcome the notice stays unread, and the next tap tries again.
        if (await Send(request.LogAs(" ReadMsg >>>").WithOverlay()) is { Code: 200 })
            ShowAsRead();
    }

    /// <summary>
    /// Clearing the flag as well as the dot keeps later taps from sending the request again.
    /// </summary>
    void ShowAsRead() => (mRedDot.Active, mMessageData.cmsMsgData.signFlag) = (false, 0);

    async Task GetAdsById()
    {
        if (await Send(Request.Get(URLPath.SLIDE_SHOW_BY_ID, link.advertiseId)) is not { } reply)
            return;
        if (reply.Data?.As<RotatingBannerData>() is not { } banner)
            Log.Info(NetworkTrouble);
        else if (string.IsNullOrEmpty(banner.url))
            Log.Info(" >>获取广告信息失败 ");
        else
            Open<Panel_BannerAds>(page => page.InitData(banner.url));
    }

    async Task ResponeAddFriend(bool agree)
    {
        // The server's sense is reversed: agreeOrNot is 0 to accept and 1 to refuse.
        var reply = await Send(
            Request
                .Get(URLPath.RESPONSE_ADD_USER_FRIEND)
                .Query("agreeOrNot", agree ? 0 : 1)
                .Query("friendId", mMessageData.senderId)
                .Query("id", mMessageData.id)
                .Authorize(Credential.TokenAlways)
                .CodeAs(CodeForm.Number)
                .LogAs("ResponeAddFriend >>>")
        );
        if (reply?.Code == 200)
        {
            Toast(agree ? "成功添加好友" : "已拒绝");
            // The request is settled, so neither the answers nor a details link remain. A refused
            // call leaves the buttons and toasts the server's message.
            mAddFriend.Active = mViewDetails.Active = false;
        }
        else if (reply?.Code is not null)
            Toast(reply.Message);
    }
}
